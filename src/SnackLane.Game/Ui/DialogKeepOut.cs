using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>
/// Marks a HUD piece that stays in sight under an open dialog (a counter, the level bar): a dialog's close control
/// never lands on one, so it is plainly the dialog's own and easy to hit.
/// </summary>
public sealed class DialogKeepOut : Component
{
    /// <summary>Room left between a close control and the piece it dropped below.</summary>
    public const float Gap = 12f;

    static readonly List<DialogKeepOut> _enabled = new();

    protected override void OnEnable() => _enabled.Add(this);

    protected override void OnDisable() => _enabled.Remove(this);

    /// <summary>
    /// How far a window must hang below where it stands so that <paramref name="close"/> is clear of every piece of
    /// <paramref name="scene"/>; it only ever drops, past each piece it meets, so it never climbs over the HUD's top.
    /// </summary>
    public static float Drop(Transform close, Scene scene)
    {
        var (min, max) = DrawList.WorldBounds(close);
        float drop = 0f;
        for (bool moved = true; moved;)
        {
            moved = false;
            for (int i = 0; i < _enabled.Count; i++)
            {
                var piece = _enabled[i];
                if (piece.GameObject.Scene != scene) continue;
                var (pMin, pMax) = DrawList.WorldBounds(piece.Transform);
                float top = max.Y - drop;
                if (min.X < pMax.X && pMin.X < max.X && min.Y - drop < pMax.Y && pMin.Y < top)
                {
                    drop += top - pMin.Y + Gap;
                    moved = true;
                }
            }
        }
        return drop;
    }
}
