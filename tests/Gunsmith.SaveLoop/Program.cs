using Gunsmith.Platform.IO;
using Gunsmith.Save;
using static Gunsmith.Save.CamerSaveData;

// A process that does nothing but save every record over and over, for the crash-safety test to kill at random.
// Every pass writes the pass number into each record, so a reader can tell a whole record from a torn one.
// With "workshop DIR STEP" it is instead the headless workshop on a data folder (for folders the test process cannot
// make itself, such as a full or read-only disk): see WorkshopRun.
if (args.Length < 1) return 2;
if (args[0] == "workshop" && args.Length == 3) return Gunsmith.SaveLoop.WorkshopRun.Run(args[1], args[2]);
var data = new DataDirectory(args[0]);
for (int pass = 0; ; pass++)
{
    SaveDataManager.Save(data, "money", new MoneyData { coins = pass, gold = pass });
    SaveDataManager.Save(data, "missionBehavior", new MissionbehavoirData
    {
        completedM = Enumerable.Repeat(pass, 31).ToList(),
        mission = new MissionData { ID = pass, missionElement = [new GunElementData(pass, 0, 1, -1)] },
    });
    SaveDataManager.Save(data, "ammo", new AmmoSaveElement { ammol = [new AmmoData { id = 0, name = "5.56mm", count = pass }] });
    SaveDataManager.Save(data, "tutorial", new TutorialData { completedTutorial = Enumerable.Repeat(pass % 2 == 0, 35).ToArray() });
    var repair = new RepairData { savedTime = pass.ToString(System.Globalization.CultureInfo.InvariantCulture), repairWorks = true };
    repair.repairElement[0].elementID = pass;
    SaveDataManager.Save(data, "repair", repair);
    SaveDataManager.Save(data, "sink", new SinkData { elementID = pass, timeToFinish = pass });
    SaveDataManager.Save(data, "options", new OptionsData { qualityLevel = pass % 3 });
#pragma warning disable RS0030 // The parent test waits for this line on the child's output before it kills it.
    if (pass == 0) Console.WriteLine("saved");
#pragma warning restore RS0030
}
