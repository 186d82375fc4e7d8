namespace Nebrix.Game;

/// <summary>The scanner's words: the search, a complaint, or what was found, until it is time for the slot view.</summary>
public sealed class QRScanGUIManager : Component
{
    public points searching = null!, loadingPoints = null!;
    public SceneObject loading = null!, background = null!;
    public stringAnimation creator = null!, circuit = null!;
    public stringAnimation[] times = [];
    public QRCameraRotation cameraRotation = null!;

    /// <summary>A banner whose first text tells why a code was not taken.</summary>
    public SceneObject complaint = null!;

    public float timeToLeave;

    private NebrixBarController info = null!;
    private int? shownComplaint;
    private float time;
    private bool changing;

    protected override void Created() => info = Get<NebrixBarController>();

    protected override void Frame()
    {
        if (info.complaint != shownComplaint) ShowComplaint();
        if (info.final == "") return;

        if (time == 0f) ShowResult(QRUtilitiesManager.instance);
        foreach (var record in times) record.find = time >= timeToLeave / 2f;
        time += Clock.Delta;

        // A player who has pressed Back is not to be turned round.
        if (time < timeToLeave || changing || SceneManager.Instance.bChangingScene) return;
        changing = true;
        SceneManager.Instance.changeScene(SceneName.SlotView);
    }

    private void ShowComplaint()
    {
        complaint.IsActive = (shownComplaint = info.complaint) is not null;
        if (shownComplaint is { } sentence) complaint.Caption().Text = LanguageManager.Instance.getText(sentence);
        if (info.bStop) EndSearch();
    }

    private void EndSearch() => (cameraRotation.IsEnabled, searching.end) = (false, true);

    private void ShowResult(QRUtilitiesManager read)
    {
        EndSearch();
        background.IsActive = loading.IsActive = true;
        loadingPoints.loop = false;
        creator.find = circuit.find = true;
        creator.setTargetText(read.rname ?? "");
        circuit.setTargetText(read.cname ?? "");
        foreach (var (place, record) in times.Index())
            record.setTargetText(place < read.times.Count ? Utilities.transformTime(read.times[place], true) : "--/--/--");
    }
}
