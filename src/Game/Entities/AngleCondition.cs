namespace Vantorel.Entities;

/// <summary>A comparison of a measured angle with a limit in degrees.</summary>
public class AngleCondition
{
    /// <summary>The comparison.</summary>
    public Compare type;

    /// <summary>The limit in degrees, compared as a float.</summary>
    public int angle;

    /// <summary>How the measured angle is compared with the limit.</summary>
    public enum Compare
    {
        /// <summary>Holds when the angle is greater than the limit.</summary>
        GreaterThan = 0,

        /// <summary>Holds when the angle is greater than or equal to the limit.</summary>
        GreaterOrEqual = 1,

        /// <summary>Holds when the angle is less than the limit.</summary>
        LessThan = 2,

        /// <summary>Holds when the angle is less than or equal to the limit.</summary>
        LessOrEqual = 3,
    }

    /// <summary>Whether <paramref name="angle"/> (degrees) satisfies the condition; an unknown comparison counts as <see cref="Compare.GreaterThan"/>.</summary>
    public bool IsValidAngle(float angle)
    {
        float limit = this.angle;
        return type switch
        {
            Compare.GreaterOrEqual => angle >= limit,
            Compare.LessThan => angle < limit,
            Compare.LessOrEqual => angle <= limit,
            _ => angle > limit,
        };
    }
}
