using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>The tutorial's pointing hand, the ring round the control it asks for, and its two presenters.</summary>
[SpriteSheet]
public static class TutorialSprites
{
    /// <summary>Points up and to the left, the fingertip at the top left.</summary>
    public static readonly Sprite Hand = SpriteCatalog.Add("tutorial/hand", 150, 170);
    public static readonly Sprite Ring = SpriteCatalog.Add("tutorial/ring", 120, 120);
    public static readonly Sprite PresenterMale = SpriteCatalog.Add("tutorial/presenter_male", 300, 460);
    public static readonly Sprite PresenterFemale = SpriteCatalog.Add("tutorial/presenter_female", 300, 460);
}
