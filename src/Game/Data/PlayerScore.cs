namespace Vantorel.Data;

/// <summary>The score of one run: the finish reward, the finish multiplier and the coins collected.</summary>
public class PlayerScore
{
    /// <summary>The coins granted for finishing the level.</summary>
    public float finishCoins;

    /// <summary>The multiplier reached at the finish.</summary>
    public float finishMults = 1f;

    /// <summary>The coins collected during the run.</summary>
    public float coins;

    /// <summary>What the run pays: the finish reward and the collected coins, times the multiplier.</summary>
    public float Total => (finishCoins + coins) * finishMults;

    /// <summary>Back to a fresh run: no coins, multiplier 1.</summary>
    public void Reset()
    {
        finishCoins = 0f;
        finishMults = 1f;
        coins = 0f;
    }
}
