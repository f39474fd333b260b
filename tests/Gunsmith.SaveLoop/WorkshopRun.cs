using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Platform.Hosting;
using Gunsmith.Save;
using Gunsmith.Scenes;
using Gunsmith.Scenes.Workshop;

namespace Gunsmith.SaveLoop;

/// <summary>
/// The headless workshop on a data folder, one step a process, saying on standard output what the player would see:
/// "seed" opens it, sets the coins to 4321 and pauses (which saves); "again" opens it, says the coins it found, sets
/// them to 999, pauses, and prints every line put up for the player and whether the save went through; "show" prints
/// the coins in the money record.
/// </summary>
public static class WorkshopRun
{
    // The parent test reads what the player would see from this process's output.
    private static void Say(string line)
    {
#pragma warning disable RS0030
        Console.WriteLine(line);
#pragma warning restore RS0030
    }

    public static int Run(string folder, string step)
    {
        if (step == "show")
        {
            using var log = new GameLog(null, echoToConsole: false);
            var money = SaveDataManager.Load(new Gunsmith.Platform.IO.DataDirectory(folder), log, CamerSaveData.MoneyRecord) as CamerSaveData.MoneyData;
            Say("record coins: " + (money?.coins.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"));
            return 0;
        }
        using (var host = new HeadlessHost(dataDirectory: folder))
        {
            host.ExpectErrors("Progress not saved", SaveDataManager.NoLoadedData, "Progress cannot be saved");
            WorkshopScene.Register(host.Runtime);
            host.Runtime.Scenes.LoadImmediately(WorkshopScene.Index);
            host.Tick(3);
            var purse = host.Runtime.MainCamera!.GameObject.GetComponent<Money>()!;
            if (step == "again") Say("coins loaded: " + purse.coins);
            purse.coins = step == "seed" ? 4321 : 999;
            host.Runtime.SendApplicationPause(true);
            host.Tick(2);
            if (host.Runtime.FindObjectOfType<SavesNotice>()?.Shown is { } shown) Say("notice: " + shown);
            foreach (var line in SaveNotices.Of(host.Runtime).Waiting) Say("notice: " + line.Text);
            Say("gamesaved: " + (host.Runtime.Log.Contains("gamesaved") ? "yes" : "no"));
            // Many lines for a log on a full disk to lose; closing must still end the process well.
            for (int k = 0; k < 2000; k++) host.Runtime.Log.Info("filler line " + k + new string('.', 80));
        }
        Say("closed");
        return 0;
    }
}
