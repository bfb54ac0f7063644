/*
 * Dresses the street for the environment the player has reached. The stored index counts from 1
 * and is turned into a 0-based slot, read afresh by each step, so a changed index shows only once
 * the steps run again. The slot then selects one entry from each per-environment array.
 */
using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Ui;

public sealed partial class GameUI
{
    // Per environment, entry e for environment e + 1.
    public Sprite?[] EnvionmentBG = [];
    /// <summary>Every image showing the backdrop: the lawn is tiled down the scrolling street.</summary>
    public Image?[] Background = [];
    public SceneObject?[] PrestigeObjects = [];
    public SceneObject?[] Traffics = [];
    public Sprite?[] EnvironmentOriginalPatche = [];
    public Sprite?[] EnvironmentFadePatche = [];

    /// <summary>0-based index of the current environment.</summary>
    public static int EnvironmentSlot => Math.Max(Prefs.GetInt(GameConstants.PrestiageIndex, 1) - 1, 0);

    /// <summary>Applies the current environment's backdrop, street groups and buy-button looks.</summary>
    public void AdjustPretigeSystemObjects()
    {
        ChangeBgSprite();
        OnOffPrestigeSystem();
        OnOffTrafficPrestigeSystem();
        ChangeShopSprites();
    }

    public void ChangeBgSprite()
    {
        int e = EnvironmentSlot;
        // With no sprite for this slot the present backdrop stays. Index 2, for example, is slot 1
        // and takes the second sprite.
        if (e >= EnvionmentBG.Length || EnvionmentBG[e] is not { } sprite) return;
        for (int i = 0; i < Background.Length; i++)
            if (Background[i] is { } image) image.Sprite = sprite;
    }

    public void OnOffPrestigeSystem() => ShowOnly(PrestigeObjects, EnvironmentSlot);

    public void OnOffTrafficPrestigeSystem() => ShowOnly(Traffics, EnvironmentSlot);

    static void ShowOnly(SceneObject?[] groups, int shown)
    {
        // A slot past the end of the array matches no group, so all of them are hidden.
        for (int i = 0; i < groups.Length; i++) groups[i]?.SetActive(i == shown);
    }

    void ChangeShopSprites()
    {
        int e = EnvironmentSlot;
        var shops = PersistData.instance?.BusinessesHandlers;
        // Both looks must exist for the slot; otherwise no shop is changed, so a panel never gets
        // one look without the other.
        if (shops is null || e >= EnvironmentOriginalPatche.Length || e >= EnvironmentFadePatche.Length) return;
        for (int i = 0; i < shops.Count; i++)
        {
            var panel = shops[i]?._BussinessUI;
            if (panel is null) continue;
            // The panel receives both looks here, and choosing between them is left to it.
            panel._buyButtonOrginalSprite = EnvironmentOriginalPatche[e];
            panel._buyButtonFadeSprite = EnvironmentFadePatche[e];
        }
    }
}
