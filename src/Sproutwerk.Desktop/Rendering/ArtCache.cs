using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Sproutwerk.Desktop.Art;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// The painted pictures kept between starts, so that only the first start paints them: one file a picture (its width
/// and height, then its pixels) in a folder named after a version of the art. The version is a hash of every
/// picture's name and size and of <see cref="PictureCatalog.ArtVersion"/>, so a new, renamed or resized picture, or a
/// picture drawn anew, is painted again. A file that cannot be read is painted again; a cache that cannot be written
/// is logged once and the pictures are painted at every start.
/// </summary>
public sealed class ArtCache
{
    private const string FolderPrefix = "art-";
    private const int HeaderLength = 8;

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
        var text = new StringBuilder().Append(PictureCatalog.ArtVersion);
        foreach (var picture in pictures)
        {
            var (width, height) = PictureSize.Of(picture);
            text.Append('|').Append(picture.Sprite.Name).Append(':').Append(width).Append('x').Append(height);
        }
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }

    /// <summary>The cached pixels of a picture, or none when they are not there or cannot be read.</summary>
    public PicturePixels? TryLoad(IPicture picture)
    {
        var path = FileOf(picture.Sprite.Name);
        var (width, height) = PictureSize.Of(picture);
        try
        {
            if (!File.Exists(path)) return null;
            var bytes = File.ReadAllBytes(path);
            var stored = bytes.Length >= HeaderLength
                ? (BinaryPrimitives.ReadInt32LittleEndian(bytes), BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)))
                : (0, 0);
            if (stored != (width, height) || bytes.Length != HeaderLength + width * height * 4)
            {
                log.Warning($"The cached picture {path} is not a {width}×{height} picture; painting it again.");
                return null;
            }
            return new PicturePixels(picture.Sprite.Name, width, height, bytes[HeaderLength..]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Cannot read the cached picture {path} ({e.Message}); painting it again.");
            return null;
        }
    }

    /// <summary>Keeps a painted picture for the next start; written whole to a temporary file first, then moved in place.</summary>
    public void Save(PicturePixels pixels)
    {
        if (!pixels.IsPainted) return;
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
                file.Write(header);
                file.Write(pixels.Rgba);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            if (Interlocked.Exchange(ref writeProblemsLogged, 1) == 0)
                log.Warning($"Cannot keep the painted pictures in {folder} ({e.Message}); they are painted again at the next start.");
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
