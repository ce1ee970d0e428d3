/*
 * Tests when the Linux sound probe reports a possible device: a listed card, a socket in the
 * runtime directory or a pulse server address is each enough alone. The card list and runtime
 * directory are built in a temporary directory, so the result does not depend on the machine's own
 * sound hardware.
 */
using Sproutwerk.Desktop;

namespace Sproutwerk.Tests.Desktop;

public sealed class SoundDevicesTests : IDisposable
{
    private readonly TemporaryDirectory machine = new();

    public void Dispose() => machine.Dispose();

    [Theory]
    [InlineData(null, "", "", false)]
    [InlineData("--- no soundcards ---\n", "", "", false)]
    [InlineData(" 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n                      HDA Intel PCH at 0xf7f10000 irq 31\n", "", "", true)]
    [InlineData(null, "pulse/native", "", true)]
    [InlineData(null, "pipewire-0", "", true)]
    [InlineData(null, "", "tcp:speakers.local", true)]
    public void A_sound_device_may_be_there_with_a_sound_card_or_a_sound_server(string? cardList, string socket, string pulseServer, bool present)
    {
        var cards = machine.File("cards");
        if (cardList != null) File.WriteAllText(cards, cardList);
        var runtime = Directory.CreateDirectory(machine.File("run")).FullName;
        if (socket.Length > 0)
        {
            // "pulse/native" lies one folder deeper than "pipewire-0", so its parent must exist
            // before the file can be written.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(runtime, socket))!);
            File.WriteAllText(Path.Combine(runtime, socket), "");
        }

        Assert.Equal(present, SoundDevices.MayBePresentOnLinux(cards, runtime, pulseServer));
    }
}
