using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using Sproutwerk.Desktop.Art;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// Gets the game's pictures ready: each one from the art cache when it is there, else painted and put in the cache.
/// Painting goes, away from the window's thread, in bands of rows, as many at a time as there are cores besides the
/// window's, each band on one core, so the big pictures are not left to one core and no core is asked for two things
/// at once; each core paints band after band into one buffer, let go of when the painting is done. Each painted
/// picture gets its mipmaps and goes into the cache, and its pixels are let go of. The window
/// takes over what is ready every frame (<see cref="HandOver"/>), reading from the cache only the level of each
/// picture it shows, and shows <see cref="Progress"/> meanwhile.
/// </summary>
public sealed class ArtLoading : IDisposable
{
    /// <summary>
    /// Rows of a picture painted as one piece of work: enough for each band to be worth handing out, few enough that
    /// the cores' band buffers (16 bytes a pixel) stay small beside the pictures they paint.
    /// </summary>
    public const int BandRows = 32;

    /// <summary>
    /// Bytes of a picture and its mipmaps past which, once it is in the cache, its buffers are collected at once:
    /// a few such pictures painted side by side would otherwise pile up tens of megabytes before the collector looks.
    /// </summary>
    private const int LargePicture = 1 << 20;

    private readonly ConcurrentQueue<CachedPicture> cached = new();
    private readonly ConcurrentQueue<PicturePixels> painted = new();
    /// <summary>The band buffers of the painting cores between two bands; emptied when the painting is done.</summary>
    private readonly ConcurrentBag<Vector4[]> bandBuffers = new();
    private readonly CancellationTokenSource stop = new();
    private readonly ArtCache cache;
    private readonly ILog log;
    private readonly Task work;
    private int handedOver;
    private volatile bool painting;
    private volatile bool stopped;

    public ArtLoading(IReadOnlyList<IPicture> pictures, ArtCache cache, ILog log)
    {
        this.cache = cache;
        this.log = log;
        Total = pictures.Count;
        work = Task.Run(() => Load(pictures));
    }

    public int Total { get; }

    /// <summary>Some pictures are not in the cache and are being painted (a first start, or new art).</summary>
    public bool IsPainting => painting;

    /// <summary>From 0 to 1: the share of the pictures handed over.</summary>
    public float Progress => Total == 0 ? 1f : (float)handedOver / Total;

    public bool IsComplete => handedOver == Total;

    /// <summary>
    /// Uploads every picture that is ready; on the window's thread, which owns the graphics. When getting the pictures
    /// ready stopped on an error (logged), those not handed over are given up, and shown as plain rectangles.
    /// </summary>
    public void HandOver(ArtLibrary library)
    {
        var kept = new List<CachedPicture>();
        while (cached.TryDequeue(out var picture)) kept.Add(picture);
        if (kept.Count > 0) library.Add(kept);
        handedOver += kept.Count;
        while (painted.TryDequeue(out var pixels))
        {
            library.Add(pixels);
            handedOver++;
        }
        if (stopped && cached.IsEmpty && painted.IsEmpty) handedOver = Total;
    }

    public void Dispose()
    {
        stop.Cancel();
        try { work.Wait(); }
        catch (AggregateException e) when (e.InnerExceptions.All(inner => inner is OperationCanceledException)) { /* stopped on purpose */ }
        stop.Dispose();
    }

    private void Load(IReadOnlyList<IPicture> pictures)
    {
        try
        {
            FindOrPaint(pictures);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            log.Error($"Could not get all the pictures ready; those missing show as plain rectangles: {e}");
            stopped = true;
        }
    }

    private void FindOrPaint(IReadOnlyList<IPicture> pictures)
    {
        var toPaint = new List<PaintJob>();
        foreach (var picture in pictures)
        {
            if (cache.Find(picture) is { } found) cached.Enqueue(found);
            else toPaint.Add(new PaintJob(picture));
        }
        if (toPaint.Count == 0) return;
        painting = true;
        log.Info($"Painting {toPaint.Count} of {pictures.Count} pictures into the art cache at {cache.Root}");
        // The biggest pictures first, band after band, each band to the next free core.
        var bands = toPaint.OrderByDescending(job => job.Width * job.Height).SelectMany(job => job.Bands());
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1), CancellationToken = stop.Token };
        var started = Stopwatch.GetTimestamp();
        Parallel.ForEach(Partitioner.Create(bands, EnumerablePartitionerOptions.NoBuffering), options, Paint);
        // The band buffers and the last pictures' buffers are garbage now, but the game allocates so little that the
        // collector would not look again for a long while: they would stay in the process the whole session.
        bandBuffers.Clear();
        GC.Collect();
        log.Info($"Painted {toPaint.Count} pictures in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms");
        cache.ForgetOtherVersions();
    }

    private void Paint(Band band)
    {
        var job = band.Job;
        try
        {
            if (!job.Failed)
            {
                var buffer = BandBuffer(job.Width * band.Rows);
                var canvas = new Canvas2D(job.Width, job.Height, job.Picture.PixelsPerUnit, band.FirstRow, band.Rows, buffer);
                job.Picture.Draw(canvas);
                canvas.CopyInto(job.TakePicture());
                bandBuffers.Add(buffer);
            }
        }
        catch (Exception e)
        {
            job.Failed = true;
            log.Error($"Could not paint the picture \"{job.Picture.Sprite.Name}\"; showing a plain rectangle instead: {e}");
        }
        if (Interlocked.Decrement(ref job.BandsLeft) > 0) return;
        var pixels = job.Finish();
        // Kept in the cache, the picture is read back from there at the level the window shows; else held as it is.
        if (cache.Save(pixels) is { } kept)
        {
            cached.Enqueue(kept);
            if (pixels.Rgba.Length >= LargePicture) GC.Collect();
        }
        else
        {
            painted.Enqueue(pixels);
        }
    }

    /// <summary>
    /// A buffer for a band: one the cores have put back, else a new one. The biggest pictures are painted first, so
    /// the first buffers are as large as any band needs.
    /// </summary>
    private Vector4[] BandBuffer(int length) =>
        bandBuffers.TryTake(out var buffer) && buffer.Length >= length ? buffer : new Vector4[length];

    /// <summary>
    /// A picture being painted: one buffer for its pixels and its mipmaps, made when its first band is painted and let
    /// go of once the picture is handed on, and how many bands are still to come.
    /// </summary>
    private sealed class PaintJob
    {
        private readonly Lock pixelsLock = new();
        private byte[]? levels;

        public PaintJob(IPicture picture)
        {
            Picture = picture;
            (Width, Height) = PictureSize.Of(picture);
            BandsLeft = Math.Max(1, (Height + BandRows - 1) / BandRows);
        }

        public IPicture Picture { get; }
        public int Width { get; }
        public int Height { get; }
        public int BandsLeft;
        public volatile bool Failed;

        private int Levels => Mipmaps.CountFor(Width, Height);

        /// <summary>Where the bands paint the picture itself: the start of the buffer.</summary>
        public Span<byte> TakePicture()
        {
            lock (pixelsLock) return (levels ??= new byte[Mipmaps.LengthOf(Width, Height, Levels)]).AsSpan(0, Width * Height * 4);
        }

        /// <summary>The painted picture with its mipmaps made, once its last band is done; the job keeps nothing of it.</summary>
        public PicturePixels Finish()
        {
            lock (pixelsLock)
            {
                var done = PicturePixels.NotPainted(Picture.Sprite.Name);
                if (!Failed && levels != null)
                {
                    Mipmaps.Into(levels.AsSpan(0, Width * Height * 4), Width, Height, 4, levels);
                    done = new PicturePixels(Picture.Sprite.Name, Width, Height, Levels, Picture.PixelsPerUnit, Picture.LargestDrawnScale, levels);
                }
                levels = null;
                return done;
            }
        }

        public IEnumerable<Band> Bands()
        {
            if (Height == 0) yield return new Band(this, 0, 0);
            for (var row = 0; row < Height; row += BandRows) yield return new Band(this, row, Math.Min(BandRows, Height - row));
        }
    }

    private readonly record struct Band(PaintJob Job, int FirstRow, int Rows);
}
