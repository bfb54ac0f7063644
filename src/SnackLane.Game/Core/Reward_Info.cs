namespace SnackLane.Core;

/// <summary>The reward kinds of one daily-bonus day.</summary>
public sealed class Reward_Info
{
    public bool Coin = true;
    public bool Gem;
    public bool Clock;
    public bool NormalBriefcase;
    public bool SilverBriefcase;
}
