namespace Gunsmith.Save;

/// <summary>The player's progress as four records: purse, mission tracker, ammunition and tutorial, each nested here.</summary>
public static partial class CamerSaveData
{
}
