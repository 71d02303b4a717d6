/*
 * Plays a level with one wall to check when the sign on the character shows that a launch would
 * clear it. OneWall writes the level, the game is booted and started from its menu, and the run
 * then goes on untouched until the sign is ready, the wall is reached or the game is over.
 */
using System.Numerics;
using Vantorel.Content.Levels.Walls;
using Vantorel.Content.Tests.Game;
using Vantorel.Entities;

namespace Vantorel.Content.Tests.Levels.Walls;

public sealed class LaunchReadyTests : GameRun
{
    [Theory]
    [InlineData(40, true)]
    [InlineData(20, true)]
    [InlineData(15, false)]
    public void TheDevice_ShowsFromFifteenUnitsBeforeAWall_ThatALaunchWouldClearIt(int startCharge, bool ready)
    {
        var content = OneWall.Write(NewDataFolder(), startCharge);
        // Nobody steers, so the gate on the left is missed and the charge stays as the level starts it.
        var game = Boot(content: content);
        Assert.True(RunUntil(Engine, () => game.Windows.Menu.IsShown, 5f));
        Engine.StepSeconds(0.5f);
        Assert.True(game.Windows.PlayButton.Click());
        var level = game.Assets.levelInstance.Value!;
        var sign = level.GetComponentInChildren<LaunchReady>(includeInactive: true)!;
        var wall = level.GetComponentInChildren<Obstacle>(includeInactive: true)!;
        var character = sign.Transform;
        // Only the distance along the wall's forward direction counts, so standing to one side
        // changes nothing; it falls to zero at the wall.
        float Ahead() => Vector3.Dot(wall.Transform.Position - character.Position, wall.Transform.Forward);

        Assert.True(RunUntil(Engine, () => sign.IsReady || Ahead() <= 0f || game.Windows.GameOver.IsShown, 30f));

        Assert.Equal(ready, sign.IsReady);
        Assert.Equal(ready, sign.tick!.SceneObject.ActiveSelf);
        if (ready)
        {
            // Readiness is looked at as the run is stepped, so it is first seen a little inside 15
            // units.
            Assert.InRange(Ahead(), 14f, 15f);
            Assert.Equal(sign.readyColor, sign.charging!.chargeText!.Color);
        }
    }
}
