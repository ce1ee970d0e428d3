using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sproutwerk.Desktop;

/// <summary>
/// Waits until the graphics driver has drawn all it was asked to (OpenGL's finish, as Raylib's loader found it for the
/// window). A software renderer draws on its own threads, a while after it is asked, and makes itself another set of
/// working buffers, about a megabyte each, for every batch of drawing it is handed while all of its sets are still in
/// use; it keeps them as long as the window is open. Drawing into many small textures in one frame hands it a batch
/// for each of them; waiting after each lets it reuse the sets it has. Where the loader's pointer cannot be found,
/// waiting does nothing.
/// </summary>
public static unsafe class GraphicsFinish
{
    private static delegate* unmanaged<void> finish;
    private static bool looked;

    /// <summary>Needs the window.</summary>
    public static void Wait()
    {
        if (!looked) Find();
        if (finish != null) finish();
    }

    private static void Find()
    {
        looked = true;
        if (NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)
            && NativeLibrary.TryGetExport(library, "glad_glFinish", out var pointer))
        {
            finish = (delegate* unmanaged<void>)Marshal.ReadIntPtr(pointer);
        }
    }
}
