/*
 * Frame first moves page i towards full view and the others out of it, and only then reads the
 * first touch. A moving finger just notes a direction in pending; lifting it calls Turn, which
 * changes i and sets up both pages. Turn clears ended, and Leave sets it again once the old page
 * has faded.
 */
namespace Nebrix.Game;

/// <summary>A carousel: a sideways swipe fades the next page in and the old one out.</summary>
public sealed class Pagina : SwipeArea
{
    private const float LeavingAlpha = 0.8f;
    private const float ArrivingScale = 0.5f;

    public ButtonScriptQuad[] paginas = [];
    public float scaleFrom = 0.7f;
    public float separationFrom = 0.1f;
    public float velocityAlpha = 1f;
    public float velocityMove = 1f;
    public float velocityScale = 1f;
    public int i;

    private Vector2[] positonsPaginas = [];
    private Vector2 startPos;

    // -1 to the left, 1 to the right: the swipe that the finger is making, and the last one that turned the page.
    private int pending;
    private int moving;

    // No new swipe is read until the old page has faded.
    private bool ended = true;

    protected override void Created() => positonsPaginas = [.. paginas.Select(page => page.position)];

    protected override void Frame()
    {
        for (var k = 0; k < paginas.Length; k++)
        {
            if (k == i) Arrive(paginas[k], positonsPaginas[k]);
            else Leave(paginas[k], positonsPaginas[k]);
        }
        if (Input.Touches is not [var touch, ..]) return;

        var point = InView(touch.Position);
        if (touch.Phase is TouchPhase.Began or TouchPhase.Stationary) startPos = point;
        else if (touch.Phase == TouchPhase.Moved && ended && Covers(startPos) && point.X != startPos.X)
            pending = Math.Sign(point.X - startPos.X);
        else if (touch.Phase == TouchPhase.Ended && pending != 0) Turn();
    }

    private void Arrive(ButtonScriptQuad page, Vector2 home)
    {
        page.alpha = Maths.MoveTowards(page.alpha, 1f, Clock.Delta * velocityAlpha);
        page.scaleFactor = Maths.Lerp(page.scaleFactor, 1f, Clock.Delta * velocityScale);
        page.position = Maths.Lerp(page.position, home, Clock.Delta * velocityMove);
    }

    private void Leave(ButtonScriptQuad page, Vector2 home)
    {
        var wasSeen = page.alpha > 0f;
        // A linear step lands exactly on 0, which the test for ended needs; from 0.8 it takes 0.8
        // seconds at a velocityAlpha of 1.
        page.alpha = Maths.MoveTowards(page.alpha, 0f, Clock.Delta * velocityAlpha);
        if (page.scaleFactor > scaleFrom) page.scaleFactor -= Clock.Delta * velocityScale;
        if (ended) return;
        page.position = Maths.Lerp(page.position, home + new Vector2(moving * separationFrom, 0f), Clock.Delta * velocityMove);
        // Pages that were already invisible must not end the turn, or one of them would do so
        // while the old page still fades.
        ended = wasSeen && page.alpha <= 0f;
    }

    private void Turn()
    {
        paginas[i].alpha = LeavingAlpha;
        // Adding the length keeps the index from going negative: with 3 pages, a swipe to the left
        // from page 0 gives (0 - 1 + 3) % 3 = 2.
        i = (i + pending + paginas.Length) % paginas.Length;
        // The new page moves the way of the swipe: for one to the right it starts separationFrom
        // to the left of its home, while the old page drifts as far to the right.
        var page = paginas[i];
        (page.position, page.scaleFactor, page.alpha) =
            (positonsPaginas[i] - new Vector2(pending * separationFrom, 0f), ArrivingScale, 0f);
        (moving, pending, ended) = (pending, 0, false);
    }
}
