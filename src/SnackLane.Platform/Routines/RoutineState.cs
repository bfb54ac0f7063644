namespace SnackLane.Platform;

/// <summary>A pooled slot of a running routine with its stack of nested routines.</summary>
sealed class RoutineState
{
    public readonly List<IEnumerator<Wait>> Stack = new(4);
    public Component? Owner;
    /// <summary>What the routine waits for; the condition only for <see cref="WaitKind.Until"/>.</summary>
    public WaitKind Kind;
    public Func<bool>? Condition;
    public double ResumeAt;
    public int SetOnFrame;
    public long SetOnFixedStep;
    public int Generation;
    public bool Alive;

    public void Reset()
    {
        for (int i = 0; i < Stack.Count; i++) Stack[i].Dispose();
        Stack.Clear();
        Owner = null;
        Kind = default;
        Condition = null;
        Alive = false;
        Generation++;
    }
}
