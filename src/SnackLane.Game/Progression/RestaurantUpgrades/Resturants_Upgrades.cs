using System.Numerics;
using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Ui;

namespace SnackLane.Progression;

/// <summary>
/// Switches the street between the play view and the upgrade view, where every shop shows its upgrade panel instead
/// of its scenery, with a random hint, the concert's levels-needed badge, and the level-up button and gem counter kept
/// drawn above the view.
/// </summary>
public sealed class Resturants_Upgrades : Component
{
    public const float ScaleSeconds = 0.1f;
    public const float AnimationStagger = 0.01f;
    const int ConcertHintLevels = 4;
    const int TutorialViewStep = 3;
    const int ShopOneTutorial = 1;

    public static Resturants_Upgrades? instance;

    public SceneObject? UpgradeBackground;
    public TextLabel? AutomationText;
    public TextLabel? ConstructionGuide;
    public TextLabel? UpgradeGuideText;
    /// <summary>The hints; the last one is about the music concert.</summary>
    public string[] UpgradeRandomInstruction = [];
    public SceneObject[] RestaurantUpdgrade = [];
    public SceneObject[] RestaurantGamePlay = [];
    public Animator[] RestaurantAnimators = [];
    public RestaurantAnimation?[] RA = [];
    public BusinessUI?[] BUI = [];
    public SceneObject[] NecessaryObjects = [];
    public SceneObject? ButtomPanel;
    public SceneObject? CustomerParent;
    public bool Is_UpgradeWindowOpen;
    public DrawLayer? LevelUpParent;
    public DrawLayer? GemParent;
    public int LevelUpOriginalOrder = 1;
    public int GemParentOriginalParentStortingOrder = 1;
    public int LevelUpNewSortingOrder = 21;
    public int GemParentNewParentStortingOrder = 21;
    public Keys? keys;

    protected override void Awake()
    {
        instance ??= this;
        keys ??= Keys.instance;
        // The level bar is built before the view, and its component has claimed its instance by now.
        if (LevelUpParent is null && LevelManager.instance?.LevelUpButton is { } up)
        {
            LevelUpParent = up.GameObject.GetComponent<DrawLayer>() ?? up.GameObject.AddComponent<DrawLayer>();
            LevelUpParent.SortingOrder = LevelUpOriginalOrder;
        }
        if (LevelUpParent is not null) LevelUpOriginalOrder = LevelUpParent.SortingOrder;
        if (GemParent is not null) GemParentOriginalParentStortingOrder = GemParent.SortingOrder;
    }

    // The tutorial is built after the view; it opens it and waits for it through these two hooks.
    protected override void Start()
    {
        if (TutorialHandler.instance is not { } tutorial) return;
        tutorial.OpenUpgradeView = OpenUpgrades_Open;
        tutorial.UpgradeViewOpen = () => Is_UpgradeWindowOpen;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void OpenUpgrades_Open(bool tutorial)
    {
        Is_UpgradeWindowOpen = true;
        UpgradeBackground?.SetActive(true);
        ScaleRestaurantUpdgrade(Vector3.One, ScaleSeconds);
        ScaleRestaurantGamePlay(Vector3.Zero, ScaleSeconds);
        SnapOthers(Vector3.Zero);
        for (int i = 0; i < BUI.Length; i++) BUI[i]?.UpdateStoreProfit();
        for (int i = 0; i < RestaurantUpdgrade.Length; i++) RestaurantUpdgrade[i].GetComponent<RestaurantUpgradePanel>()?.Refresh();
        GameUI.instance?.CurrentStateUpgradeZone();
        if (tutorial && TutorialHandler.instance is { } guide && keys is not null && keys.Get_RestaurantTutorial(ShopOneTutorial) <= TutorialViewStep)
            guide.StepDone(TutorialViewStep);
        DrawHint();
        MusicConsertManager.instance?.CheckMusicConcertAvailility(true);
        if (LevelUpParent is not null) LevelUpParent.SortingOrder = LevelUpNewSortingOrder;
        if (GemParent is not null) GemParent.SortingOrder = GemParentNewParentStortingOrder;
    }

    /// <summary>The view's own close: the play view back, the street's state, and every shop bounces in turn.</summary>
    public void OpenUpgrades_Close()
    {
        Is_UpgradeWindowOpen = false;
        UpgradeBackground?.SetActive(false);
        ScaleRestaurantUpdgrade(Vector3.Zero, ScaleSeconds);
        ScaleRestaurantGamePlay(Vector3.One, ScaleSeconds);
        SnapOthers(Vector3.One);
        GameUI.instance?.CurrentStateMain();
        StartRoutine(AnimateShops());
        MusicConsertManager.instance?.CheckMusicConcertAvailility(false);
        if (LevelUpParent is not null) LevelUpParent.SortingOrder = LevelUpOriginalOrder;
        if (GemParent is not null) GemParent.SortingOrder = GemParentOriginalParentStortingOrder;
    }

    /// <summary>
    /// Puts the play view back under a dialog without the rest of the closing: the view still counts as open, its
    /// sorting orders and badge stay, and the state changes only when <paramref name="Status"/> is true.
    /// </summary>
    public void OpenUpgrades_Close(bool Status)
    {
        UpgradeBackground?.SetActive(false);
        ScaleRestaurantUpdgrade(Vector3.Zero, ScaleSeconds);
        ScaleRestaurantGamePlay(Vector3.One, ScaleSeconds);
        SnapOthers(Vector3.One);
        if (Status) GameUI.instance?.CurrentStateMain();
    }

    void DrawHint()
    {
        if (UpgradeGuideText is null || UpgradeRandomInstruction.Length == 0 || keys is null) return;
        int count = UpgradeRandomInstruction.Length;
        if (keys.Get_MusicConsertLevelCount() < ConcertHintLevels && count > 1) count--;
        UpgradeGuideText.Text = UpgradeRandomInstruction[Rng.Range(0, count)];
    }

    void SnapOthers(Vector3 scale)
    {
        if (ButtomPanel is not null) ButtomPanel.Transform.LocalScale = scale;
        if (CustomerParent is not null) CustomerParent.Transform.LocalScale = scale;
        for (int i = 0; i < NecessaryObjects.Length; i++) NecessaryObjects[i].Transform.LocalScale = scale;
    }

    IEnumerator<Wait> AnimateShops()
    {
        for (int i = 0; i < RA.Length; i++)
        {
            if (i > 0) yield return Wait.Seconds(AnimationStagger);
            RA[i]?.AnimateRestaurant();
        }
    }

    public void ScaleRestaurantUpdgrade(Vector3 v, float speed) => ScaleAll(RestaurantUpdgrade, v, speed);

    public void ScaleRestaurantGamePlay(Vector3 v, float speed) => ScaleAll(RestaurantGamePlay, v, speed);

    static void ScaleAll(SceneObject[] objects, Vector3 v, float speed)
    {
        for (int i = 0; i < objects.Length; i++) Tween.Scale(objects[i].Transform, v, speed).SetEase(Ease.Linear);
    }

    public void OnOffRestaurantUpdgrade(bool value) => SetAll(RestaurantUpdgrade, value);

    public void OnOffRestaurantGamePlay(bool value) => SetAll(RestaurantGamePlay, value);

    static void SetAll(SceneObject[] objects, bool value)
    {
        for (int i = 0; i < objects.Length; i++) objects[i].SetActive(value);
    }
}
