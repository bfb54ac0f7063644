using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>Plays the maker's logo video, or shows the logo card where no video can play; any touch skips it.</summary>
public sealed class SplashVideo : Component
{
    public const string VideoFile = "Zarnel.mp4";

    /// <summary>How long the logo card stands in for the video.</summary>
    public float CardSeconds = 2.5f;
    /// <summary>Shown when the video cannot play; scene-set.</summary>
    public SceneObject? LogoCard;
    /// <summary>The logo that springs in on the card.</summary>
    public Image? CardIntro;

    VideoPlayback? _playback;
    double _cardEnds;
    bool _done;

    protected override void Start()
    {
        _playback = Engine.Current.Services.Video.Play(VideoFile);
        LogoCard?.SetActive(_playback is null);
        if (_playback is null && CardIntro is not null)
        {
            Tween.Scale(CardIntro.Transform, 1f, 0.7f).SetEase(Ease.OutBack);
            Tween.PunchRotation(CardIntro.Transform, 8f, 0.6f, 6, 0.5f).SetDelay(0.7f);
        }
        _cardEnds = Time.Elapsed + CardSeconds;
    }

    protected override void Update()
    {
        if (_done) return;
        bool touched = Engine.Current.Pointer.IsPressed;
        if (_playback is not null)
        {
            if (touched && !_playback.IsFinished) _playback.Cancel();
            if (_playback.IsFinished) Finish();
        }
        else if (touched || Time.Elapsed >= _cardEnds)
        {
            Finish();
        }
    }

    void Finish()
    {
        _done = true;
        Engine.Current.Scenes.LoadScene(1);
    }

    protected override void OnCloned(CloneMap map)
    {
        LogoCard = map.Remap(LogoCard);
        CardIntro = map.Remap(CardIntro);
    }
}
