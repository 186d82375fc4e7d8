namespace Nebrix.Game;

/// <summary>Shows a loader's progress as a bar and a percentage.</summary>
public sealed class ControllerLoadingBar : Component
{
    public ClipPlayer? _Animation;
    public AnimationClip? _ClipOnLoadCompleted;
    public DO_Float _DOLoadingProgress = new();

    /// <summary>The bar. It fills by stretching along x from its origin, to scale 1 when full.</summary>
    public SceneObject _ImgLoading = null!;

    public TextMesh _TxtLoading = null!, _TxtVersion = null!, _TxtProgress = null!;
    public float _Progress;

    public Steps UploadProgressBar()
    {
        while (_Progress < 1f)
        {
            yield return Wait.EndOfFrame;
            Fill(_Progress = _DOLoadingProgress.value / 100f);
            _TxtProgress.Text = $"{Maths.RoundToInt(_DOLoadingProgress.value)}%";
            yield return Wait.Frame;
        }
        if (_ClipOnLoadCompleted is not null) _Animation?.Play(_ClipOnLoadCompleted);
    }

    protected override void Created()
    {
        Fill(0f);
        _TxtLoading.Font = LanguageManager.Instance.getFontAsset();
        _TxtLoading.Text = LanguageManager.Instance.getText(Sentence.Loading);
        _TxtVersion.Text = "v" + BuildSettings.Current.Version;
        Run(UploadProgressBar());
    }

    private void Fill(float share) => _ImgLoading.LocalScale = _ImgLoading.LocalScale with { X = share };
}
