namespace SnackLane.Platform;

/// <summary>What a tween writes; one switch per frame instead of a delegate per tween.</summary>
enum TweenKind
{
    Move,
    MoveLocal,
    MoveLocalY,
    Scale,
    Rotate,
    Fade,
    Fill,
    Value,
    PunchScale,
    PunchRotation,
    ShakeScale,
    ShakeRotation,
    Sequence,
}
