using System.Collections;
using SnackLane.Platform;

namespace SnackLane.Business;

/// <summary>
/// The jump of a bounce as a routine body that is kept and started again: the fences rise and the sign jumps,
/// 0.1 s later the fences fall back, 0.1 s after that the sign falls with a bounce, and the lock clears once
/// the last sign has begun to fall. Every step reads the animation's lists and speeds when it runs.
/// </summary>
sealed class RestaurantJump : IEnumerator<Wait>
{
    const float StepSeconds = 0.1f;

    readonly RestaurantAnimation _owner;
    int _step = Done;

    const int Done = -1;

    public RestaurantJump(RestaurantAnimation owner) => _owner = owner;

    /// <summary>Free to start again: ended or stopped.</summary>
    public bool Idle => _step == Done;

    public RestaurantJump Start()
    {
        _step = 0;
        return this;
    }

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        var a = _owner;
        switch (_step)
        {
            case 0:
                _step = 1;
                Rise(a);
                Current = Wait.Seconds(StepSeconds);
                return true;
            case 1:
                _step = 2;
                FencesFall(a);
                Current = Wait.Seconds(StepSeconds);
                return true;
            case 2:
                _step = 3;
                SignsFall(a);
                Current = Wait.Seconds(StepSeconds * a.TopSideObjects.Count);
                return true;
            case 3:
                _step = Done;
                Current = default;
                a._lock = false;
                return false;
            default:
                return false;
        }
    }

    static void Rise(RestaurantAnimation a)
    {
        for (int k = 0; k < a.ButtomSideObjects.Count; k++)
        {
            var part = a.ButtomSideObjects[k];
            float delay = 0.01f * (k + 1);
            part.LocalScale = a.ButtomSideObjectsSize[k];
            Tween.Kill(part);
            Tween.Scale(part, a.ButtomSideObjectsSize[k] * 1.1f, a.JumpBaseSpeed).SetEase(Ease.OutBack).SetDelay(delay);
            Tween.MoveLocalY(part, a.ButtomSideObjectsYHeights[k], a.JumpBaseSpeed / 2f).SetEase(Ease.Linear).SetDelay(delay);
        }
        for (int i = 0; i < a.TopSideObjects.Count; i++)
        {
            var part = a.TopSideObjects[i];
            part.LocalScale = a.TopSideObjectsSize[i];
            Tween.Kill(part);
            Tween.MoveLocalY(part, a.TopSideObjectsYHeights[i], a.JumpBaseSpeed / 2f).SetEase(Ease.Linear);
        }
    }

    static void FencesFall(RestaurantAnimation a)
    {
        for (int k = 0; k < a.ButtomSideObjects.Count; k++)
        {
            var part = a.ButtomSideObjects[k];
            Tween.Scale(part, a.ButtomSideObjectsSize[k], a.JumpBaseSpeed).SetEase(Ease.InBack);
            Tween.MoveLocalY(part, a.OriginalPositionYButtomSide[k], a.JumpBaseSpeed).SetEase(Ease.Linear).SetDelay(StepSeconds);
        }
    }

    static void SignsFall(RestaurantAnimation a)
    {
        for (int i = 0; i < a.TopSideObjects.Count; i++)
        {
            Tween.MoveLocalY(a.TopSideObjects[i], a.OriginalPositionYTopSide[i], 2f * a.JumpBaseSpeed)
                .SetEase(Ease.OutBounce).SetDelay(StepSeconds * i);
        }
    }

    public void Reset() => _step = 0;

    // The scheduler disposes a body it has finished or stopped; a stopped jump is free for the next bounce.
    public void Dispose() => _step = Done;
}
