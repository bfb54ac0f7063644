namespace SnackLane.Services;

/// <summary>
/// The façade over a leaderboard and achievement service. None is connected and the game neither signs in nor submits
/// scores, so every operation returns at once.
/// </summary>
public static class GoogleGameCenter
{
    public static string leaderboard_earnings_per_second = "earnings_per_second";

    public static void beginSignIn() { }

    public static void signOut() { }

    public static void showAcievements() { }

    public static void showLeaderboard(string leaderboardid) { }

    public static void unlockAchievement(string achievementID) { }

    public static void SubmitScore(string leaderboardID, long score) { }

    public static void getTopScore(string leaderboardID) { }
}
