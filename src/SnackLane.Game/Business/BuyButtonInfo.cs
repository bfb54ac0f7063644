using SnackLane.Platform;

namespace SnackLane.Business;

/// <summary>The labels and coin of a locked shop's buy button, and the objects that switch with it.</summary>
public sealed class BuyButtonInfo : Component
{
    public List<SceneObject> Obj = new();
    public TextLabel? BussinessBaseCost;
    public TextLabel? BussinessName;
    public Image? Coin;
    /// <summary>Tint of the coin while the price cannot be paid.</summary>
    public Color C = new(0.45f, 0.45f, 0.45f, 1f);

    public void WhiteColor()
    {
        if (Coin is not null) Coin.Color = Color.White;
    }

    public void ChangeColor()
    {
        if (Coin is not null) Coin.Color = C;
    }

    public void OnOffObj(bool on)
    {
        for (int i = 0; i < Obj.Count; i++) Obj[i].SetActive(on);
    }

    protected override void OnCloned(CloneMap map)
    {
        Obj = map.RemapAll(Obj);
        BussinessBaseCost = map.Remap(BussinessBaseCost);
        BussinessName = map.Remap(BussinessName);
        Coin = map.Remap(Coin);
    }
}
