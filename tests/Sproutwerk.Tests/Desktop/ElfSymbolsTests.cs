/*
 * Looks up function names in the Linux raylib library that lies beside the tests, and checks that
 * an empty, foreign or cut-off file gives an empty result instead of an exception.
 */
using Sproutwerk.Desktop.Glfw;

namespace Sproutwerk.Tests.Desktop;

public class ElfSymbolsTests
{
    /// <summary>
    /// The last name is expected to be missing: a name that is not found is left out of the result,
    /// not mapped to zero.
    /// </summary>
    private static readonly string[] Wanted = ["InitWindow", "glfwSetMouseButtonCallback", "noSuchFunction"];

    [Fact]
    public void The_bundled_library_names_its_window_functions_local_ones_too()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

        var found = ElfSymbols.Find(File.ReadAllBytes(library), Wanted);

        Assert.Equal(["InitWindow", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, address => Assert.NotEqual(0ul, address));
    }

    public static TheoryData<byte[]> NoLibraries => new()
    {
        Array.Empty<byte>(),
        "not a library at all, just some text"u8.ToArray(),
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so"))[..4096],
    };

    [Theory]
    [MemberData(nameof(NoLibraries))]
    public void A_file_that_is_no_whole_library_names_nothing(byte[] file) => Assert.Empty(ElfSymbols.Find(file, Wanted));
}
