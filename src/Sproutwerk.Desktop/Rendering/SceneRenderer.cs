using Raylib_cs;
using Sproutwerk.Engine;

namespace Sproutwerk.Desktop;

/// <summary>
/// Draws the scene into the window, doing only what can be seen, once: each frame lists its draw commands
/// (<see cref="SceneDrawList"/>), compares them with the last frame's (<see cref="FrameDiff"/>), draws again only the
/// parts of the kept picture that changed (<see cref="FramePicture"/>), each from a copy of the settled bottom of the
/// picture (<see cref="Backdrop"/>), and says whether the picture changed; the window shows it when asked. A frame in
/// which nothing changed draws nothing, and the window need not show it again.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly ArtLibrary art;
    private readonly TextImages texts;
    private readonly SceneDrawList drawList;
    private readonly FrameDiff diff = new();
    private readonly Damage damage = new();
    private readonly FramePicture picture = new();
    private readonly Backdrop backdrop = new();
    private List<DrawCommand> previous = new();
    private List<DrawCommand> current = new();
    private bool wholeWindowDue = true;

    /// <summary>
    /// Needs the window. Before the first frame it has the graphics driver make its ways of drawing (a software
    /// renderer compiles one for each), while the game is still loading: the pictures need not be there yet.
    /// </summary>
    public SceneRenderer(ArtLibrary art, FontLibrary fonts)
    {
        FilterShapesBilinear();
        this.art = art;
        texts = new TextImages(fonts);
        drawList = new SceneDrawList(art, fonts, texts);
        picture.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        picture.WarmUp(fonts.Get(FontWeight.Regular));
    }

    /// <summary>The object the pointer would press, drawn a shade apart (see <see cref="SceneDrawList.Hovered"/>).</summary>
    public GameObject? Hovered
    {
        get => drawList.Hovered;
        set => drawList.Hovered = value;
    }

    /// <summary>
    /// Draws what changed in a frame into the kept picture; true when the picture is not the one last shown. The
    /// letter-box is in the window's units (the pointer's); a high-density screen has more pixels than those, and the
    /// picture is drawn in its real pixels, text and pictures as sharp as the screen shows them.
    /// </summary>
    public bool Update(Scene scene, Letterbox viewport)
    {
        var (windowWidth, windowHeight) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        viewport = viewport.InPixels(PixelDensity());
        var window = new PixelRect(0, 0, windowWidth, windowHeight);
        damage.Window = window;
        damage.Clear();
        // The zoomed layers draw their pictures larger than the canvas's scale: they are made as sharp as that needs.
        art.ShowAt(viewport.Scale * scene.Camera.ContentScale);
        drawList.Build(scene, viewport, window, current);
        var whole = picture.Fit(windowWidth, windowHeight) || wholeWindowDue;
        wholeWindowDue = false;
        if (whole) damage.AddWindow();
        else diff.Compare(previous, current, damage);
        backdrop.Follow(current, whole ? 0 : FrameDiff.UnchangedLeading(previous, current), windowWidth, windowHeight);
        var changed = !damage.IsEmpty;
        if (changed) picture.Redraw(current, damage, backdrop);
        (previous, current) = (current, previous);
        texts.EndFrame();
        return changed;
    }

    /// <summary>Shows the kept picture in the window, between Raylib's begin and end of drawing.</summary>
    public void Present() => picture.Present();

    /// <summary>Real pixels to a unit of the window (2 on a "Retina" or 200 % screen), from what the window has now.</summary>
    public static float PixelDensity()
    {
        var units = Raylib.GetScreenWidth();
        return units > 0 ? MathF.Max(1f, Raylib.GetRenderWidth() / (float)units) : 1f;
    }

    /// <summary>
    /// Flat shapes are drawn with Raylib's one-pixel white texture; filtered and clamped as every other texture is, they
    /// need no drawing routine of their own in a software renderer.
    /// </summary>
    private static void FilterShapesBilinear()
    {
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(white, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(white, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        backdrop.Dispose();
        picture.Dispose();
        texts.Dispose();
    }
}
