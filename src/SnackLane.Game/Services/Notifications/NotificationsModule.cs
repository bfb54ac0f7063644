using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Services;

/// <summary>
/// The in-game notification bar on its own canvas above the dialogs, with three slots under the HUD's top bar,
/// and the reminders that are scheduled when the game goes to the background.
/// </summary>
public sealed class NotificationsModule : IGameModule
{
    public const int SortingOrder = 26;
    const float SlotX = -150f;
    static readonly float[] SlotY = [590f, 470f, 350f];

    public void Build(GameSceneContext context)
    {
        var canvas = Widgets.Canvas("NotificationCanvas", SortingOrder);
        var parent = Widgets.Node(canvas, "NotificationBar", 0, 0, 0, 0);
        var slots = new Transform[SlotY.Length];
        for (int i = 0; i < slots.Length; i++) slots[i] = Widgets.Node(parent, "Slot" + i, SlotX, SlotY[i], 0, 0).Transform;

        var bar = canvas.AddComponent<NotificationSystemManager>();
        bar.NotificationPrefab = Template(parent);
        bar.Parent = parent.Transform;
        bar.Positions = slots;
        bar.SpritesAccordingToEnvionments = [SpriteCatalog.NotificationBarCity, SpriteCatalog.NotificationBarTown];
        bar.keys = context.Economy.Keys;

        var reminders = new SceneObject(nameof(DailyNotification)).AddComponent<DailyNotification>();
        string english = reminders.notificationId1Message;
        // Read again on a change of language: the reminders are scheduled at the next pause, in the language then.
        void Localise()
        {
            string text = LocalText.Get("NOTIFICATION_REMINDER", english);
            reminders.notificationId1Message = text;
            reminders.notificationId2Message = text;
            reminders.notificationId3Message = text;
        }
        Localise();
        GameEvents.LanguageChanged += Localise;
    }

    /// <summary>One entry: the environment's ribbon with the message beside its bell; taps pass through it.</summary>
    static SceneObject Template(SceneObject parent)
    {
        var background = Widgets.Image(parent, "NotificationTemplate", SpriteCatalog.NotificationBarCity, 0, 0);
        background.RaycastTarget = false;
        var entry = background.GameObject;
        var info = entry.AddComponent<NotificationInfo>();
        info.Background = background;
        info.Message = Widgets.Text(entry, "Message", "", 50, 2, 580, 80, 42);
        entry.SetActive(false);
        return entry;
    }
}
