namespace SnackLane.Platform;

/// <summary>A pooled slot of a running routine with its stack of nested routines.</summary>
sealed class RoutineState
{
    public readonly List<IEnumerator<Wait>> Stack = new(4);
    public Component? Owner;
    public Wait Current;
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
        Current = default;
        Alive = false;
        Generation++;
    }
}
