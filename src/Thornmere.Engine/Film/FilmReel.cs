using System.Collections.Concurrent;

namespace Thornmere.Engine;

/// <summary>Decodes a film on a thread of its own: first all its sound, then its pictures, a few ahead.</summary>
internal sealed class FilmReel : IDisposable
{
    /// <summary>Pictures a second; a film of another rate is converted.</summary>
    public const int Rate = 30;

    private const int PicturesAhead = 4;

    private readonly ConcurrentQueue<byte[]> _decoded = new();
    private readonly BlockingCollection<byte[]> _spare = [];
    private readonly CancellationTokenSource _closing = new();
    private readonly Thread _thread;
    private readonly string _program;
    private readonly string _path;
    private readonly Texture _picture;
    private volatile bool _decodedAll;
    private volatile string? _failure;

    public FilmReel(string program, string path, int width, int height)
    {
        (_program, _path, _picture) = (program, path, new Texture(width, height));
        for (var i = 0; i < PicturesAhead; i++)
            _spare.Add(new byte[_picture.Pixels.Length]);

        _thread = new Thread(Decode) { Name = "Film", IsBackground = true };
        _thread.Start();
    }

    /// <summary>There by the time the first picture is; empty for a silent film.</summary>
    public byte[] Sound { get; private set; } = [];

    /// <summary>Why the film cannot be played, once that is known.</summary>
    public string? Failure => _failure;

    /// <summary>The number of the picture taken last; -1 before the first.</summary>
    public int Shown { get; private set; } = -1;

    public bool IsSpent => _decodedAll && _decoded.IsEmpty;

    /// <summary>Winds on to a picture, or as near as has been decoded. Null when there is no new one.</summary>
    public Texture? WindTo(int number)
    {
        var before = Shown;
        while (Shown < number && _decoded.TryDequeue(out var pixels))
        {
            if (++Shown == number || _decoded.IsEmpty)
                pixels.CopyTo(_picture.Pixels, 0);
            _spare.Add(pixels);
        }
        if (Shown == before)
            return null;

        _picture.MarkChanged();
        return _picture;
    }

    public void Dispose()
    {
        _closing.Cancel();
        _thread.Join();
        _closing.Dispose();
        _spare.Dispose();
        _picture.DestroyNow();
    }

    private void Decode()
    {
        try
        {
            if (!File.Exists(_path))
                throw new FileNotFoundException("there is no such file");
            DecodeSound();
            DecodePictures();
            _decodedAll = true;
        }
        catch (Exception error) when (error is IOException or OperationCanceledException)
        {
            _failure = error.Message;
        }
    }

    // A failure here only means silence; whether the file is broken shows when the pictures are read.
    private void DecodeSound()
    {
        using var run = Start("-vn", "-ac", $"{SoundClip.Channels}", "-ar", $"{SoundClip.SampleRate}", "-f", "s16le");
        using var samples = new MemoryStream();
        run.Output.CopyTo(samples);
        Sound = samples.ToArray();
    }

    private void DecodePictures()
    {
        var filter = $"fps={Rate},scale={_picture.Width}:{_picture.Height}";
        using var run = Start("-an", "-vf", filter, "-pix_fmt", "rgba", "-f", "rawvideo");
        var count = 0;
        while (_spare.Take(_closing.Token) is var pixels
            && run.Output.ReadAtLeast(pixels, pixels.Length, throwOnEndOfStream: false) == pixels.Length)
        {
            _decoded.Enqueue(pixels);
            count++;
        }
        if ((run.Finish() ?? (count == 0 ? "it holds no pictures" : null)) is { } failure)
            throw new IOException(failure);
    }

    // The format and the protocol are fixed, so neither the name nor the contents can send ffmpeg elsewhere.
    private FfmpegRun Start(params string[] output) => new(
        ["-xerror", "-threads", "2", "-f", "mp4", "-i", $"file:{_path}", .. output, "pipe:1"],
        _program,
        _closing.Token);
}
