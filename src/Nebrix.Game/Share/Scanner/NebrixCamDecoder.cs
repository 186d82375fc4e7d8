namespace Nebrix.Game;

/// <summary>Looks for a QR symbol in the camera's frames, on a worker thread.</summary>
public sealed class NebrixCamDecoder : Component
{
    private const int FailuresPassedOver = 51;

    public int DecodeIntervalMilliseconds = 100;

    /// <summary>Guards the frame and the result, and is pulsed after each pass.</summary>
    private readonly object gate = new();

    private Cancel? _cancel;
    private PixelBuffer? _pixels;
    private string? result;

    /// <summary>The text in the frame last decoded; none when it held no symbol.</summary>
    public string? Result
    {
        get
        {
            lock (gate) return result;
        }
    }

    public void StartDecoding()
    {
        Log.Info("ENTRO EN DECODING");
        if (_cancel is null) ThreadPool.QueueUserWorkItem(DecodingWorker, _cancel = new Cancel(World.Log), preferLocal: false);
    }

    public void StopDecoding()
    {
        _cancel?.IsPending = true;
        _cancel = null;
    }

    /// <summary>Frames that come while the worker has one in hand are not even copied.</summary>
    public void Publish(Texture frame)
    {
        lock (gate)
        {
            _pixels ??= PixelBuffer.Of(frame);

            // A simulated clock would race ahead of the worker, and no two runs would be alike.
            while (World.IsSimulated && _cancel is not null && _pixels is not null) Monitor.Wait(gate);
        }
    }

    private void DecodingWorker(Cancel token)
    {
        token.Log.Info("DECODINGWORKER");
        for (var failures = 0; !token.IsPending; Thread.Sleep(DecodeIntervalMilliseconds))
        {
            PixelBuffer? frame;
            lock (gate) frame = _pixels;
            if (frame is null) continue;

            string? text = null;
            try
            {
                text = QrSymbol.Decode(frame, tryHarder: false);
            }
            catch (Exception exception)
            {
                // Nothing above this thread would catch it, and a bad frame is soon followed by a better one.
                if (++failures > FailuresPassedOver) token.Log.Error($"A camera frame could not be decoded: {exception.Message}");
            }
            lock (gate)
            {
                (result, _pixels) = (text, null);
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Set once, to end one worker. It carries the log because a worker's thread has no world.</summary>
    private sealed class Cancel(GameLog log)
    {
        public volatile bool IsPending;

        public GameLog Log => log;
    }
}
