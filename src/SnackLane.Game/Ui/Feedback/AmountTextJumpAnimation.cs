using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>
/// The collected amount jumping up from a shop's bag: nine labels taken in turn, so quick collects each get their
/// own. The bag's own amount stays hidden until the last jump has landed.
/// </summary>
public sealed class AmountTextJumpAnimation : Component
{
    public const int Labels = 9;

    /// <summary>The shop's own amount label.</summary>
    public TextLabel? amountText;
    /// <summary>Where the labels rise; the amount label's parent when unset.</summary>
    public Transform? JumpParent;
    public float StartJumpPoint;
    public float EndJumpPoint;
    public float Speed = 0.5f;
    public TextLabel? PrefabtoCopy;
    public TextLabel[] text_series = [];
    public int count;
    readonly double[] _landsAt = new double[Labels];
    double _amountBackAt;
    bool _amountHidden;

    protected override void Awake()
    {
        count = 0;
        if (PrefabtoCopy is null || amountText is null) return;
        var parent = JumpParent ?? amountText.Transform.Parent;
        text_series = new TextLabel[Labels];
        for (int i = 0; i < Labels; i++)
        {
            var copy = SceneObject.Instantiate(PrefabtoCopy.GameObject, parent?.GameObject);
            copy.Transform.Position = amountText.Transform.Position;
            copy.SetActive(false);
            text_series[i] = copy.GetComponent<TextLabel>()!;
        }
    }

    /// <summary>Shows "+" and the money text of <paramref name="amount"/> rising from the bag.</summary>
    public void JumpAmount(double amount)
    {
        if (text_series.Length == 0) return;
        amountText?.GameObject.SetActive(false);
        _amountHidden = true;
        var label = text_series[count];
        var t = label.Transform;
        label.GameObject.SetActive(true);
        Tween.Kill(t);
        label.SetNumber(amount, MoneyText.Gain);
        t.LocalPosition = t.LocalPosition with { Y = StartJumpPoint };
        Tween.MoveLocalY(t, EndJumpPoint, Speed).SetEase(Ease.Linear);
        _landsAt[count] = Time.Elapsed + Speed;
        _amountBackAt = Time.Elapsed + Speed;
        count = (count + 1) % text_series.Length;
    }

    // Timed here rather than by a routine per jump: a collect each frame would start one each.
    protected override void Update()
    {
        double now = Time.Elapsed;
        for (int i = 0; i < text_series.Length; i++)
            if (text_series[i].GameObject.ActiveSelf && now >= _landsAt[i]) text_series[i].GameObject.SetActive(false);
        if (!_amountHidden || now < _amountBackAt) return;
        _amountHidden = false;
        amountText?.GameObject.SetActive(true);
    }

    protected override void OnCloned(CloneMap map)
    {
        amountText = map.Remap(amountText);
        JumpParent = map.Remap(JumpParent);
        PrefabtoCopy = map.Remap(PrefabtoCopy);
        text_series = map.RemapAll(text_series);
    }
}
