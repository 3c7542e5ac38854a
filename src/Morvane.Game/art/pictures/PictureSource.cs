using Morvane.Engine;
using Morvane.Engine.Backend;
using Morvane.Engine.Pictures;
using Morvane.Model;
using Morvane.Platform;

namespace Morvane.Art.Pictures;

/// <summary>
/// The game's one picture source: paints a name the first time it is asked for and keeps the picture, so every
/// later ask (and every screen) gets the same picture. An unknown name is logged once and shown as a magenta
/// "missing" tile, loud enough to be noticed and never a crash.
/// </summary>
public sealed class PictureSource(PictureBook book, ILog log) : IPictureSource
{
    public const string NO_PICTURE = "(none)";

    private readonly Dictionary<string, Picture> painted = [];
    // One picture is painted at a time: the painters share one stage for their models.
    private readonly Lock gate = new();
    private int asking;

    public PictureSource(PictureSubjects subjects, ILog log)
        : this(new PictureBook(subjects, log), log)
    {
    }

    /// <summary>How many names have been painted (or found missing) so far.</summary>
    public int PaintedCount
    {
        get
        {
            lock (gate)
            {
                return painted.Count;
            }
        }
    }

    public bool IsPainted(string name)
    {
        lock (gate)
        {
            return painted.ContainsKey(name);
        }
    }

    public Picture Get(string name)
    {
        Interlocked.Increment(ref asking);
        try
        {
            return GetLocked(name);
        }
        finally
        {
            Interlocked.Decrement(ref asking);
        }
    }

    private Picture GetLocked(string name)
    {
        lock (gate)
        {
            if (painted.TryGetValue(name, out var picture))
            {
                return picture;
            }

            picture = book.Paint(name) ?? Missing(name);
            painted[name] = picture;
            return picture;
        }
    }

    /// <summary>
    /// Paints <paramref name="names"/> on a thread of its own, one at a time, so a screen opened later finds them
    /// ready; a picture asked for meanwhile waits at most for the one being painted.
    /// </summary>
    public Task PaintAhead(IReadOnlyList<string> names) => Task.Factory.StartNew(() =>
    {
        try
        {
            foreach (var name in names)
            {
                // A lock is not fair: a screen asking for a picture goes first, or it would wait for the whole list.
                while (Volatile.Read(ref asking) > 0)
                {
                    Thread.Sleep(1);
                }

                GetLocked(name);
            }
        }
        catch (Exception e)
        {
            // What is not painted ahead is painted when a screen asks for it.
            log.Warning("painting the pictures ahead stopped: " + e.Message);
        }
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    public Picture Get(PictureHandle? picture) => Get(picture?.Name ?? NO_PICTURE);

    public bool Resolves(string name) => book.Resolves(name);

    private Picture Missing(string name)
    {
        log.Warning("no picture named \"" + name + "\"; showing the placeholder");
        return Placeholder();
    }

    /// <summary>Magenta and black checks with a cross: the tile of a picture that does not exist.</summary>
    public static Picture Placeholder()
    {
        const int SIZE = PictureSizes.PLACEHOLDER;
        const int CHECK = SIZE / 4;
        var magenta = new Color(1f, 0f, 0.85f);
        var canvas = new PictureCanvas(SIZE, SIZE);
        canvas.Fill(Color.Black);
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++)
            {
                if ((x + y) % 2 == 0)
                {
                    canvas.Rect(x * CHECK, y * CHECK, CHECK, CHECK, magenta);
                }
            }
        }

        canvas.Line(new(6f, 6f), new(SIZE - 6f, SIZE - 6f), 5f, Color.White);
        canvas.Line(new(SIZE - 6f, 6f), new(6f, SIZE - 6f), 5f, Color.White);
        return canvas.ToPicture();
    }
}
