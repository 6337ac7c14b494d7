using Tolvane.Engine;

namespace Benchmarks;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras.Ui;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Ui;

/// <summary>
/// The main screen of a new game, headless, in a temporary data folder, with the privacy policy
/// already accepted so that nothing covers it; optionally with every producer of chapter one owned.
/// </summary>
internal static class MainScreenSetup
{
    public static HeadlessHost Start(out string dir, bool lateGame)
    {
        dir = LateGameSetup.Start();
        var host = new HeadlessHost();
        Application.SystemLanguage = "en";
        Resources.Reset();
        KeyValueStore.Shared.SetString("ppolicy", "1");
        MainSceneBuilder.Build();
        host.Step();
        if (lateGame) LateGameSetup.Build();
        // Past the start-up: offers, notices and the first layouts settle.
        host.RunFor(5);
        return host;
    }

    public static void Stop(HeadlessHost host, string dir)
    {
        host.Quit();
        LateGameSetup.Stop(dir);
    }
}
