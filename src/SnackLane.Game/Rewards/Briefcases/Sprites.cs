using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Rewards;

/// <summary>One reward card of a briefcase: its amount label and the small icons that fly off it to the HUD.</summary>
public sealed class Sprites : Component
{
    public Transform[] animation_sprites = [];
    /// <summary>The icons' home positions on the card.</summary>
    public Vector3[] OriginalPos = [];
    public Transform? MySelf;
    public TextLabel? Amount_Text;
    /// <summary>The icons' scales as they were when the card woke.</summary>
    public Vector3[] ScaleFactor = [];

    protected override void Awake()
    {
        MySelf ??= Transform;
        ScaleFactor = new Vector3[animation_sprites.Length];
        for (int i = 0; i < animation_sprites.Length; i++) ScaleFactor[i] = animation_sprites[i].LocalScale;
    }

    protected override void OnCloned(CloneMap map)
    {
        animation_sprites = map.RemapAll(animation_sprites);
        OriginalPos = (Vector3[])OriginalPos.Clone();
        ScaleFactor = (Vector3[])ScaleFactor.Clone();
        MySelf = map.Remap(MySelf);
        Amount_Text = map.Remap(Amount_Text);
    }

    /// <summary>Puts every icon back on the card, at home, at its own scale and shown.</summary>
    public void Reset_Me()
    {
        for (int i = 0; i < animation_sprites.Length; i++)
        {
            var icon = animation_sprites[i];
            Tween.Kill(icon);
            icon.SetParent(Transform);
            if (i < ScaleFactor.Length) icon.LocalScale = ScaleFactor[i];
            if (i < OriginalPos.Length) icon.LocalPosition = OriginalPos[i];
            icon.GameObject.SetActive(true);
        }
    }
}
