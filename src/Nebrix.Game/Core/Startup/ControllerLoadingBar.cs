/*
 * Copies a percentage that a loader writes into _DOLoadingProgress to a bar and a text, until it
 * reaches 100, and then plays the closing clip if there is one. The steps start on creation and
 * end only through that value, so the loader must write to the same object.
 */
namespace Nebrix.Game;

/// <summary>Shows a loader's progress as a bar and a percentage.</summary>
public sealed class ControllerLoadingBar : Component
{
    public ClipPlayer? _Animation;
    public AnimationClip? _ClipOnLoadCompleted;
    public DO_Float _DOLoadingProgress = new();

    /// <summary>The bar, as full as its "num".</summary>
    public ButtonScriptQuad _ImgLoading = null!;

    public TextMesh _TxtLoading = null!, _TxtVersion = null!, _TxtProgress = null!;
    public float _Progress;

    public Steps UploadProgressBar()
    {
        // The unrounded share decides: at 99.6 the text already reads 100%, but the loop goes on
        // because 0.996 is below 1.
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

    private void Fill(float share) => _ImgLoading.num = share;
}
