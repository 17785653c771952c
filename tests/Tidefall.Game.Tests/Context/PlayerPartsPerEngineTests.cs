using Tidefall.Game.Items.Slots;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Saving;
using Tidefall.Game.Tests.Saving;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Context;

/// <summary>
/// Two engines alive side by side, each in a flow of its own as parallel tests are: the selected slot, the item
/// buttons, the save files and the save cipher of one are never the other's.
/// </summary>
public sealed class PlayerPartsPerEngineTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task Selection_item_buttons_and_save_files_stay_with_their_engine()
    {
        using var both = new Barrier(2);
        var seen = await Task.WhenAll(Task.Run(() => Play(both, first: true)), Task.Run(() => Play(both, first: false)));

        Assert.Equal(new Seen(Selected: "own", Heard: 0, OwnStore: true), seen[0]);
        Assert.Equal(new Seen(Selected: "none", Heard: 1, OwnStore: true), seen[1]);
    }

    [Fact]
    public async Task Background_enciphering_uses_the_keys_of_its_engine()
    {
        using var both = new Barrier(2);
        var texts = await Task.WhenAll(
            Task.Run(() => Encipher(both, "s4lt-Of-16-chars", "iv:sixteen-char!")),
            Task.Run(() => Encipher(both, "0ther-salt-16chr", "0ther-iv-16chars")));

        Assert.NotEqual(texts[0], texts[1]);
    }

    private static Seen Play(Barrier both, bool first)
    {
        using var host = HeadlessHost.Create();
        var store = host.OpenSaveFiles();
        var slot = ItemHolderSlot.FromSaveModel(null);
        var listener = new Counter();
        ItemButtonCommands.Subscribe<ReloadCommand>(listener);
        if (first) slot.SetSelected(true);
        else ItemButtonCommands.Raise<ReloadCommand>();
        // Both engines have done their part before either looks.
        Assert.True(both.SignalAndWait(Patience));
        var selected = ItemHolderSlot.GetSelectedSlot();
        var seen = new Seen(selected == null ? "none" : selected == slot ? "own" : "other", listener.Heard, SaveFilesStorage.GetInstance() == store);
        Assert.True(both.SignalAndWait(Patience));
        return seen;
    }

    // The text enciphered on a worker, checked against the same text enciphered in the engine's own flow.
    private static string Encipher(Barrier both, string salt, string iv)
    {
        using var host = HeadlessHost.Create();
        CipherSettings.Configure(salt, iv);
        Assert.True(both.SignalAndWait(Patience));
        var onWorker = Task.Run(() => SaveDataCipher.Encrypt("{\"x\":1}", "Pa55word")).Result;
        Assert.Equal(SaveDataCipher.Encrypt("{\"x\":1}", "Pa55word"), onWorker);
        Assert.True(both.SignalAndWait(Patience));
        return onWorker;
    }

    private sealed record Seen(string Selected, int Heard, bool OwnStore);

    private sealed class Counter : IItemButtonCommandListener
    {
        public int Heard { get; private set; }

        public void OnCommand(IItemButtonCommand command) => Heard++;
    }
}
