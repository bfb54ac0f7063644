using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>
/// Blinking: every <see cref="ChangeTime"/> seconds the objects switch on or off together; as an eye
/// (<see cref="IsEye"/>, one object) the object shows for a moment once every <see cref="ChangeTime"/> seconds.
/// </summary>
public sealed class RepeatedlyObjectOnOff : Component
{
    const float EyeBlink = 0.15f;

    public SceneObject[] Obj = [];
    /// <summary>The phase the next cycle sets.</summary>
    public bool val;
    public float ChangeTime = 1f;
    public bool IsEye;
    /// <summary>The running cycle.</summary>
    public RoutineHandle Cor;

    protected override void Awake()
    {
        if (IsEye) val = !val;
    }

    protected override void OnEnable()
    {
        StopRoutine(Cor);
        Cor = StartRoutine(Cycles());
    }

    IEnumerator<Wait> Cycles()
    {
        while (true)
        {
            yield return Wait.Frame;
            for (int i = 0; i < Obj.Length; i++)
            {
                Obj[i].SetActive(val);
                if (IsEye) val = !val;
            }
            if (IsEye)
            {
                yield return Wait.Seconds(EyeBlink);
                for (int i = 0; i < Obj.Length; i++) Obj[i].SetActive(val);
            }
            val = !val;
            yield return Wait.Seconds(IsEye ? ChangeTime - EyeBlink : ChangeTime);
        }
    }

    protected override void OnCloned(CloneMap map) => Obj = map.RemapAll(Obj);
}
