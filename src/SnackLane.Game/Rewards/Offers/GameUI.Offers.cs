using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>The offer widgets of the screen controller: both offers share the dialog of state <see cref="State.SpecialOfferDailog"/>.</summary>
public sealed partial class GameUI
{
    /// <summary>The special offer's panel of the offer dialog, its labels, its take button and its fly-outs.</summary>
    public SceneObject? SpecialOfferDailog;
    public TextLabel? SpecialOfferClockAmountText;
    public TextLabel? SpecialOfferCoinsAmountText;
    public TextLabel? SpecialOfferBriefcaseAmountText;
    public TextLabel? SpecialOfferGemsAmountText;
    public Button? SpecialOfferAcceptButton;
    public IndividualAnimation?[] SpecialOfferAnimations = [];
    /// <summary>The HUD button that opens the live special offer, and its mark.</summary>
    public ButtonCredentials? SpecialOfferOpenDailogButton;
    public Image? SpecialOfferExclamationMarkImage;
    /// <summary>The live offer's time left, under the HUD button.</summary>
    public TextLabel? SpecialOfferTimeLeftText;
    /// <summary>The random gem offer's panel of the offer dialog.</summary>
    public SceneObject? RandomGemOfferDailog;
    public TextLabel? RandomGemOfferGemsAmountText;
    public Button? RandomGemOfferAcceptButton;
    public IndividualAnimation?[] RandomGemOfferAnimations = [];

    /// <summary>Opens the offer dialog with one of its two panels.</summary>
    public void ShowOfferPanel(bool special)
    {
        CurrentStateSpecialOffer();
        ShowDialog();
        SpecialOfferDailog?.SetActive(special);
        RandomGemOfferDailog?.SetActive(!special);
    }
}
