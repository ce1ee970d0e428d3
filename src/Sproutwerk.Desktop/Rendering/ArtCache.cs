using System.Buffers.Binary;
using System.Text;
using Sproutwerk.Desktop.Art;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// The painted pictures kept between starts, so that only the first start paints them: one file a picture (its width,
/// height and number of mipmap levels, then its pixels, every level's) in a folder named after a version of the art. The version is a hash of every
/// picture's name and size and of <see cref="PictureCatalog.ArtVersion"/>, so a new, renamed or resized picture, or a
/// picture drawn anew, is painted again. A file that cannot be read is painted again; a cache that cannot be written
/// is logged once and the pictures are painted at every start.
/// </summary>
public sealed class ArtCache
{
    private const string FolderPrefix = "art-";

    /// <summary>The layout of the files: raise it when it changes, so that files of the old layout are not read.</summary>
    private const int FileLayout = 3;

    /// <summary>Width, height and number of levels, each four bytes.</summary>
    private const int HeaderLength = 12;

    private readonly string folder;
    private readonly ILog log;
    private int writeProblemsLogged;

    public ArtCache(string root, IReadOnlyList<IPicture> pictures, ILog log)
    {
        Root = root;
        Version = VersionOf(pictures);
        folder = Path.Combine(root, FolderPrefix + Version);
        this.log = log;
    }

    public string Root { get; }
    public string Version { get; }

    /// <summary>Where a desktop system keeps caches: `$XDG_CACHE_HOME/sproutwerk` (else `~/.cache/sproutwerk`) on Linux.</summary>
    public static string DefaultRoot()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Sproutwerk", "Cache");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Caches", "Sproutwerk");
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var cacheHome = string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".cache") : xdg;
        return Path.Combine(cacheHome, "sproutwerk");
    }

    /// <summary>The version of the art: a short hash of every picture's name and pixel size, and the art's version number.</summary>
    public static string VersionOf(IReadOnlyList<IPicture> pictures)
    {
        var text = new StringBuilder().Append(PictureCatalog.ArtVersion).Append('/').Append(FileLayout);
        foreach (var picture in pictures)
        {
            var (width, height) = PictureSize.Of(picture);
            text.Append('|').Append(picture.Sprite.Name).Append(':').Append(width).Append('x').Append(height);
        }
        return Fnv1a(text.ToString()).ToString("x16");
    }

    /// <summary>A 64-bit FNV-1a hash: enough to tell versions of the art apart, and it needs no cryptography library.</summary>
    private static ulong Fnv1a(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var b in Encoding.UTF8.GetBytes(text)) hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }

    /// <summary>A picture's file in the cache when it is there and holds a picture of the right size; none otherwise.</summary>
    public CachedPicture? Find(IPicture picture)
    {
        var path = FileOf(picture.Sprite.Name);
        var (width, height) = PictureSize.Of(picture);
        try
        {
            if (!File.Exists(path)) return null;
            using var file = File.OpenRead(path);
            Span<byte> header = stackalloc byte[HeaderLength];
            var levels = file.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) == HeaderLength ? BinaryPrimitives.ReadInt32LittleEndian(header[8..]) : 0;
            var stored = (BinaryPrimitives.ReadInt32LittleEndian(header), BinaryPrimitives.ReadInt32LittleEndian(header[4..]));
            var found = new CachedPicture(picture.Sprite.Name, path, width, height, levels, picture.PixelsPerUnit, picture.LargestDrawnScale);
            if (stored == (width, height) && levels is >= 1 and <= 32 && file.Length == HeaderLength + Mipmaps.LengthOf(width, height, levels)) return found;
            log.Warning($"The cached picture {path} is not a {width}×{height} picture; painting it again.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cannot read the cached picture {path} ({e.Message}); painting it again.");
            return null;
        }
    }

    /// <summary>Reads one level of a cached picture into a buffer of its length; false (and a log line) when it cannot.</summary>
    public bool TryRead(CachedPicture picture, int level, Span<byte> into)
    {
        try
        {
            using var file = File.OpenHandle(picture.Path);
            var offset = HeaderLength + Mipmaps.LengthOf(picture.Width, picture.Height, level);
            var expected = HeaderLength + Mipmaps.LengthOf(picture.Width, picture.Height, picture.Levels);
            if (RandomAccess.GetLength(file) == expected && RandomAccess.Read(file, into, offset) == into.Length) return true;
            log.Warning($"The cached picture {picture.Path} changed while it was read; showing a plain rectangle until the next start.");
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cannot read the cached picture {picture.Path} ({e.Message}); showing a plain rectangle until the next start.");
            return false;
        }
    }

    /// <summary>
    /// Keeps a painted picture for the next start, written whole to a temporary file first, then moved in place; the
    /// picture as the cache now holds it, or none when it could not be written.
    /// </summary>
    public CachedPicture? Save(PicturePixels pixels)
    {
        if (!pixels.IsPainted) return null;
        var path = FileOf(pixels.Name);
        var temporary = path + ".tmp-" + Environment.ProcessId;
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = File.Create(temporary))
            {
                Span<byte> header = stackalloc byte[HeaderLength];
                BinaryPrimitives.WriteInt32LittleEndian(header, pixels.Width);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], pixels.Height);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], pixels.Levels);
                file.Write(header);
                file.Write(pixels.Rgba);
            }
            File.Move(temporary, path, overwrite: true);
            return new CachedPicture(pixels.Name, path, pixels.Width, pixels.Height, pixels.Levels, pixels.PixelsPerUnit, pixels.LargestDrawnScale);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            if (Interlocked.Exchange(ref writeProblemsLogged, 1) == 0)
                log.Warning($"Cannot keep the painted pictures in {folder} ({e.Message}); they are painted again at the next start.");
            return null;
        }
    }

    /// <summary>Removes the pictures of other versions of the art, which no start will read again.</summary>
    public void ForgetOtherVersions()
    {
        try
        {
            if (!Directory.Exists(Root)) return;
            foreach (var other in Directory.EnumerateDirectories(Root, FolderPrefix + "*"))
            {
                if (Path.GetFileName(other) != Path.GetFileName(folder)) Directory.Delete(other, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cannot remove the pictures of older art from {Root}: {e.Message}");
        }
    }

    private string FileOf(string name) => Path.Combine(folder, name + ".rgba");

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* a stray temporary file is harmless */ }
    }
}
