namespace SnackLane.Desktop.Text;

/// <summary>The writing systems the game's languages use; each has its own font.</summary>
public enum Script
{
    Latin,
    Japanese,
    Korean,
    Thai,
}
