namespace Zelvendo.Client.Platform.Radio;

/// <summary>
/// A station's bytes as a decoder wants them: each read waits until it is whole. It gives up on a station that stalls, and on
/// one that goes on sending something other than sound.
/// </summary>
sealed class StationStream : Stream
{
    const int MostBytesWithoutSound = 1024 * 1024;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    readonly HttpClient client;
    readonly Lazy<Stream> body;
    readonly CancellationToken stopping;
    long position, lastSoundAt;

    public StationStream(Uri station, CancellationToken stopping)
    {
        this.stopping = stopping;
        client = new(new SocketsHttpHandler { UseProxy = !station.IsLoopback, UseCookies = false }) { Timeout = Patience };
        body = new(() => client.GetStreamAsync(station, stopping).GetAwaiter().GetResult());
    }

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position { get => position; set => throw new NotSupportedException(); }

    /// <summary>Tells the stream that what has been read so far gave sound.</summary>
    public void NoteProgress() => lastSoundAt = position;

    public override int Read(byte[] buffer, int offset, int count)
    {
        if (position - lastSoundAt > MostBytesWithoutSound)
            throw new InvalidDataException("The station sends no MP3.");

        using var waiting = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        waiting.CancelAfter(Patience);
        var read = body.Value.ReadAtLeastAsync(buffer.AsMemory(offset, count), count, throwOnEndOfStream: false, waiting.Token)
            .AsTask().GetAwaiter().GetResult();
        position += read;
        return read;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing && body.IsValueCreated)
            body.Value.Dispose();
        if (disposing)
            client.Dispose();
        base.Dispose(disposing);
    }
}
