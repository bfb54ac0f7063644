namespace SnackLane.Services;

/// <summary>Receives the completion of the rewarded video it asked for.</summary>
public interface RewardedVideoListenrer
{
    void RewardedVideoComplete();
}
