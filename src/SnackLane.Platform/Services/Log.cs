namespace SnackLane.Platform;

/// <summary>The game's log; before any engine exists lines go to standard error.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    static void Write(LogLevel level, string message)
    {
        if (Engine.HasCurrent) Engine.Current.Services.Log.Write(level, message);
        else Console.Error.WriteLine(level + ": " + message);
    }
}
