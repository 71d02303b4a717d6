// The level builder's files still name the namespaces the content layer had before it was laid out by feature: these
// usings and the empty namespace below let them build unchanged until they move into the feature folders themselves.
global using Vantorel.Content.Levels.Character;
global using Vantorel.Content.Levels.Coins;
global using Vantorel.Content.Levels.Finish;
global using Vantorel.Content.Levels.Gates;
global using Vantorel.Content.Levels.Look;
global using Vantorel.Content.Levels.Props;
global using Vantorel.Content.Levels.Skies;
global using Vantorel.Content.Levels.Track;
global using Vantorel.Content.Levels.Walls;

namespace Vantorel.Content.Tracks;
