/*
 * Renders a storyboard's music to a scratch file, then pipes its painted frames to ffmpeg and
 * returns the bytes of the finished mp4. Encode owns the scratch folder and deletes it whether or
 * not the film succeeds. Feed must close the pipe before Finish is asked for the outcome.
 */
namespace Thornmere.Packer;

/// <summary>Has ffmpeg make an mp4 of a storyboard's pictures and music.</summary>
internal static class FilmEncoder
{
    private const int Rate = 30;

    public static byte[] Encode(Storyboard board, BuildCache cache)
    {
        var scratch = Directory.CreateTempSubdirectory("thornmere-film-");
        try
        {
            var (music, film) = (Path.Combine(scratch.FullName, "music"), Path.Combine(scratch.FullName, "film.mp4"));
            // The music goes through a file because ffmpeg's input pipe carries the pictures.
            File.WriteAllBytes(music, Synthesiser.Render(board.Music));
            using var painter = new FilmPainter(board, cache);
            using var run = new FfmpegRun(Arguments(board, music, film));
            // A film of 2.5 seconds has 75 frames.
            Feed(run.Input, painter, (int)MathF.Round(board.Seconds * Rate));
            // A failure is thrown as an IOException so that the catch below reports it at the
            // storyboard's place, like any other file error.
            return run.Finish() is { } failure ? throw new IOException(failure) : File.ReadAllBytes(film);
        }
        catch (IOException error)
        {
            throw board.Place.Error($"the film could not be made: {error.Message}");
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static void Feed(Stream encoder, FilmPainter painter, int count)
    {
        try
        {
            // Frames within a batch are painted in parallel but written in order, since raw video
            // carries no frame numbers. Batching also limits how many pictures are in memory at
            // once.
            foreach (var batch in Enumerable.Range(0, count).Chunk(Environment.ProcessorCount))
            {
                var pictures = new byte[batch.Length][];
                Parallel.For(0, batch.Length, i => pictures[i] = painter.Paint((float)batch[i] / Rate));
                foreach (var picture in pictures)
                    encoder.Write(picture);
            }
            // Closing the pipe tells ffmpeg that no more frames will come.
            encoder.Close();
        }
        catch (IOException)
        {
            // The encoder has given up, and its own last words say why.
        }
    }

    // A fixed number of threads and no version marks: the same storyboard gives the same bytes.
    private static string[] Arguments(Storyboard board, string music, string film) =>
    [
        "-f", "rawvideo", "-pix_fmt", "bgra", "-s", $"{board.Width}x{board.Height}", "-r", $"{Rate}", "-i", "pipe:0",
        "-f", "s16le", "-ar", $"{SoundClip.SampleRate}", "-ac", $"{SoundClip.Channels}", "-i", music,
        "-c:v", "libx264", "-preset", "superfast", "-crf", "21", "-pix_fmt", "yuv420p", "-threads", "4",
        "-c:a", "aac", "-af", $"afade=out:st={MathF.Max(board.Seconds - 0.5f, 0)}:d=0.5",
        "-t", $"{board.Seconds}", "-bitexact", film,
    ];
}
