using Vantorel.Engine;

namespace Vantorel.Utility;

/// <summary>Marks an object whose track paths belong together; it has no fields and no behaviour.</summary>
public sealed class SplineMerger : Component
{
}
