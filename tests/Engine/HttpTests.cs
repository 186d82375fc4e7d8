/*
 * Checks the world's HTTP client against Echo, a handler that answers inside the process, so that
 * no request leaves the machine. A test starts a call, runs a frame to have its outcome delivered,
 * then reads Text, Error or Picture and, through Echo's Paths, which requests were really sent.
 * The shared world waits for replies within its frames; one test builds a world that does not, to
 * check the time-out there. Two TimeProviders take the place of real time where a test is about
 * the default time-out.
 */
using System.Net;

namespace Nebrix.Tests;

public sealed class HttpTests : IDisposable
{
    private readonly Echo echo = new();
    private readonly BareWorld bare;

    /// <summary>
    /// The options need echo, which exists by now because field initializers run before the
    /// constructor's body.
    /// </summary>
    public HttpTests() => bare = new(options => options with { Transport = echo, WaitsForReplies = true });

    public void Dispose() => bare.Dispose();

    [Fact]
    public void A_form_keeps_its_order_and_line_ends_and_is_answered_in_a_later_frame()
    {
        var call = bare.World.Http.Post("http://127.0.0.1/echo", [("z", "a\r\nñ"), ("a", new string('x', 2_000_000))]);
        // Even a handler that answers at once leaves the call open until a frame has run.
        Assert.False(call.IsDone);

        bare.RunFrames(1);

        // z stays ahead of a, the line end becomes %0D%0A, and ñ becomes its two UTF-8 bytes,
        // %C3%B1.
        Assert.Equal("z=a%0D%0A%C3%B1&a=" + new string('x', 2_000_000), call.Text);
    }

    /// <summary>
    /// In order: a 404, a reply that only cancelling ends, one that ignores cancelling, plain http
    /// to a host other than this machine, and a scheme that is not http at all.
    /// </summary>
    [Theory]
    [InlineData("https://example.test/missing")]
    [InlineData("https://example.test/slow")]
    [InlineData("https://example.test/deaf")]
    [InlineData("http://example.test/echo")]
    [InlineData("file:///etc/passwd")]
    public void Bad_statuses_time_outs_and_unsafe_addresses_are_errors(string url)
    {
        var call = bare.World.Http.Get(url, timeoutSeconds: 0.05f);

        bare.RunFrames(1);

        Assert.NotNull(call.Error);
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_on_after_twenty_seconds()
    {
        var timers = new ImpatientTimers();
        // Has to be set before the request, which takes its time-out timer from here.
        bare.World.Http.Timers = timers;
        var call = bare.World.Http.Post("https://example.test/slow", []);

        bare.RunFrames(1);

        Assert.NotNull(call.Error);
        // Exactly one timer was asked for, with the default of 20 seconds, though it fired at
        // once.
        Assert.Equal([TimeSpan.FromSeconds(20)], timers.CutShort);
    }

    [Fact]
    public void A_game_in_real_time_gives_up_on_its_frames_even_when_no_timer_fires()
    {
        using var live = new BareWorld(options => options with { Transport = new Echo() });
        var timers = new StoppedTimers();
        live.World.Http.Timers = timers;
        var call = live.World.Http.Post("https://example.test/deaf", []);

        var done = new List<bool>();
        // The clock stands at 0, 19 and then 21 seconds, on either side of the default limit of
        // 20. Echo's reply takes 10 real seconds, so it cannot be what ends the call.
        foreach (var seconds in new[] { 0, 19, 2 })
        {
            timers.Now += TimeSpan.FromSeconds(seconds);
            live.RunFrames(1);
            done.Add(call.IsDone);
        }

        Assert.Equal([false, false, true], done);
        Assert.NotNull(call.Error);
    }

    [Fact]
    public void While_one_request_to_a_host_will_not_end_the_next_ones_fail_at_once()
    {
        // The call fails after 0.05 s, but its request is still running inside Echo. That alone
        // makes the next call to the same host fail, and its path never reaches Echo.
        var first = bare.World.Http.Post("https://example.test/deaf", [], timeoutSeconds: 0.05f);
        bare.RunFrames(1);
        var next = bare.World.Http.Post("https://example.test/echo", [], timeoutSeconds: 5f);
        bare.RunFrames(1);

        Assert.All([first, next], call => Assert.NotNull(call.Error));
        Assert.Equal(["/deaf"], echo.Paths);
    }

    [Theory]
    [InlineData("http://127.0.0.1/to?https://example.test/to?http://localhost/echo", true)]
    [InlineData("https://example.test/to?http://127.0.0.1:8080/echo", true)]
    [InlineData("http://127.0.0.1/to?http://example.test/echo", false)]
    [InlineData("https://example.test/to?http://10.0.0.2/echo", false)]
    [InlineData("http://127.0.0.1/to?file:///etc/passwd", false)]
    public void Every_hop_of_a_picture_s_redirect_is_held_to_the_rule_of_the_first_address(string url, bool isFollowed)
    {
        var call = bare.World.Http.GetPicture(url);

        bare.RunFrames(1);

        Assert.Equal(isFollowed, call.Error is null);
        // A refused hop must not be sent at all; an error after the request had gone out would not
        // be enough.
        Assert.Equal(isFollowed ? 1 : 0, echo.Paths.Count(path => path == "/echo"));
    }

    [Theory]
    [InlineData("http://127.0.0.1/to?/echo", true)]
    [InlineData("http://127.0.0.1:8080/to?http://127.0.0.1:8080/to?/echo&307", true)]
    [InlineData("https://example.test/to?https://example.test:443/echo", true)]
    [InlineData("http://127.0.0.1/to?http://127.0.0.1:8080/echo", false)]
    [InlineData("http://127.0.0.1/to?http://localhost/echo", false)]
    [InlineData("http://127.0.0.1:443/to?https://127.0.0.1:443/echo", false)]
    [InlineData("https://example.test/to?https://example.test/to?https://other.test/echo&308", false)]
    public void A_request_to_a_server_follows_a_redirect_only_within_that_server(string url, bool isFollowed)
    {
        var calls = new[] { bare.World.Http.Post(url, [("token", "secret")]), bare.World.Http.Get(url) };

        bare.RunFrames(1);

        Assert.All(calls, call => Assert.Equal(isFollowed, call.Error is null));
        // Two, because the form and the plain request each arrive once.
        Assert.Equal(isFollowed ? 2 : 0, echo.Paths.Count(path => path == "/echo"));
    }

    /// <summary>
    /// Echo returns the body it was sent: 307 repeats the form, while after 302 the request arrives
    /// without one.
    /// </summary>
    [Theory]
    [InlineData(307, "a=b")]
    [InlineData(302, "")]
    public void A_redirected_form_is_sent_again_only_where_the_status_asks_for_it(int status, string sent)
    {
        var call = bare.World.Http.Post($"http://127.0.0.1/to?http://127.0.0.1/echo&{status}", [("a", "b")]);

        bare.RunFrames(1);

        Assert.Equal(sent, call.Text);
    }

    [Fact]
    public void Redirects_that_go_round_in_a_circle_end_after_a_few_hops()
    {
        var call = bare.World.Http.Get("https://example.test/circle");

        bare.RunFrames(1);

        Assert.NotNull(call.Error);
        // Every hop stays on one https server, so only a limit on their number can end this. At
        // least 2 shows that redirects were followed at all.
        Assert.InRange(echo.Paths.Count, 2, 10);
    }

    [Fact]
    public void A_picture_is_decoded_with_its_reply_and_no_larger_than_asked()
    {
        // The picture is a small file but would take 8000 * 8000 * 4 bytes, or 256 MB, once
        // unpacked at four bytes a pixel.
        echo.Picture = PictureBomb.Png(8000, 8000, _ => (255, 0, 0, 255));
        var (shown, junk) = (bare.World.Http.GetPicture("https://example.test/picture", 130),
            bare.World.Http.GetPicture("https://example.test/echo"));

        bare.RunFrames(1);

        Assert.Equal((130, 130), (shown.Picture!.Width, shown.Picture.Height));
        Assert.Equal(new Color(1f, 0f, 0f), shown.Picture.GetPixel(60, 60));
        // A GET has no body for Echo to return, so there is nothing to decode, and Picture stays
        // null.
        Assert.Null(junk.Picture);
    }

    /// <summary>Its clock moves only when told to, and its timers never go off.</summary>
    private sealed class StoppedTimers : TimeProvider
    {
        public TimeSpan Now { get; set; }

        /// <summary>
        /// Elapsed time is worked out from time stamps, so Now is turned into ticks of the
        /// frequency that the base class reports.
        /// </summary>
        public override long GetTimestamp() => (long)(Now.TotalSeconds * TimestampFrequency);

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            base.CreateTimer(callback, state, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>Every time-out is over as soon as it begins.</summary>
    private sealed class ImpatientTimers : TimeProvider
    {
        public List<TimeSpan> CutShort { get; } = [];

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            // An infinite due time means a timer that is not running yet. It passes through
            // unrecorded, or it would fire at once and be counted as a time-out.
            if (dueTime == Timeout.InfiniteTimeSpan) return base.CreateTimer(callback, state, dueTime, period);
            lock (CutShort) CutShort.Add(dueTime);
            return base.CreateTimer(callback, state, TimeSpan.Zero, period);
        }
    }

    /// <summary>
    /// Answers by path: most requests get their own body back with a 200, and the special paths
    /// fail, stall, redirect or return the picture. Requests can run side by side, hence the lock
    /// around Paths.
    /// </summary>
    private sealed class Echo : HttpMessageHandler
    {
        public List<string> Paths { get; } = [];
        public byte[] Picture { get; set; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            var path = request.RequestUri!.AbsolutePath;
            lock (Paths) Paths.Add(path);
            if (path == "/picture") return new HttpResponseMessage { Content = new ByteArrayContent(Picture) };

            // "/to?ADDRESS" sends the caller on with a 301, or with the status after a final "&".
            if (path is "/to" or "/circle")
            {
                var query = Uri.UnescapeDataString(request.RequestUri.Query.TrimStart('?'));
                var (where, status) = query.LastIndexOf('&') is > 0 and var at
                    ? (query[..at], int.Parse(query[(at + 1)..])) : (query, 301);
                var redirect = new HttpResponseMessage((HttpStatusCode)status);
                redirect.Headers.Location = new Uri(path == "/circle" ? "/circle" : where, UriKind.RelativeOrAbsolute);
                return redirect;
            }
            // Never completes by itself; it ends with an exception when the caller cancels.
            if (path == "/slow") await Task.Delay(Timeout.Infinite, cancellation);

            // As a name look-up does, which the system carries out to its end whatever the caller wants.
            if (path == "/deaf") await Task.Delay(TimeSpan.FromSeconds(10), CancellationToken.None);
            return new HttpResponseMessage(path == "/missing"
                ? HttpStatusCode.NotFound : HttpStatusCode.OK) { Content = request.Content };
        }
    }
}
