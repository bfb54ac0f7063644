using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>The endless rock of a HUD button that wants the player's attention.</summary>
public static class AttentionRock
{
    public const float Degrees = 10f;
    public const float Seconds = 0.5f;
    const int Vibrato = 10;
    const float Elasticity = 1f;

    /// <summary>Shows the button and rocks it from upright, replacing any motion it had.</summary>
    public static void Start(Transform button)
    {
        button.GameObject.SetActive(true);
        Tween.Kill(button);
        button.LocalEulerAngles = Vector3.Zero;
        Tween.PunchRotation(button, Degrees, Seconds, Vibrato, Elasticity).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Holds the button still and upright.</summary>
    public static void Stop(Transform button)
    {
        Tween.Pause(button);
        button.LocalEulerAngles = Vector3.Zero;
    }
}
