using System.Net;

namespace Nebrix.Tests;

public sealed class HttpTests : IDisposable
{
    private readonly Echo echo = new();
    private readonly BareWorld bare;

    public HttpTests() => bare = new(options => options with { Transport = echo, WaitsForReplies = true });

    public void Dispose() => bare.Dispose();

    [Fact]
    public void A_form_keeps_its_order_and_line_ends_and_is_answered_in_a_later_frame()
    {
        var call = bare.World.Http.Post("http://127.0.0.1/echo", [("z", "a\r\nñ"), ("a", new string('x', 2_000_000))]);
        Assert.False(call.IsDone);

        bare.RunFrames(1);

        Assert.Equal("z=a%0D%0A%C3%B1&a=" + new string('x', 2_000_000), call.Text);
    }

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
        bare.World.Http.Timers = timers;
        var call = bare.World.Http.Post("https://example.test/slow", []);

        bare.RunFrames(1);

        Assert.NotNull(call.Error);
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
        var first = bare.World.Http.Post("https://example.test/deaf", [], timeoutSeconds: 0.05f);
        bare.RunFrames(1);
        var next = bare.World.Http.Post("https://example.test/echo", [], timeoutSeconds: 5f);
        bare.RunFrames(1);

        Assert.All([first, next], call => Assert.NotNull(call.Error));
        Assert.Equal(["/deaf"], echo.Paths);
    }

    /// <summary>Its clock moves only when told to, and its timers never go off.</summary>
    private sealed class StoppedTimers : TimeProvider
    {
        public TimeSpan Now { get; set; }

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
            if (dueTime == Timeout.InfiniteTimeSpan) return base.CreateTimer(callback, state, dueTime, period);
            lock (CutShort) CutShort.Add(dueTime);
            return base.CreateTimer(callback, state, TimeSpan.Zero, period);
        }
    }

    private sealed class Echo : HttpMessageHandler
    {
        public List<string> Paths { get; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            var path = request.RequestUri!.AbsolutePath;
            lock (Paths) Paths.Add(path);
            if (path == "/slow") await Task.Delay(Timeout.Infinite, cancellation);

            // As a name look-up does, which the system carries out to its end whatever the caller wants.
            if (path == "/deaf") await Task.Delay(TimeSpan.FromSeconds(10), CancellationToken.None);
            return new HttpResponseMessage(path == "/missing"
                ? HttpStatusCode.NotFound : HttpStatusCode.OK) { Content = request.Content };
        }
    }
}
