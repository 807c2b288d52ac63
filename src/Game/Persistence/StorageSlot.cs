namespace Game.Persistence;

/// <summary>Which stored document a save or load is about.</summary>
public enum StorageSlot
{
    GlobalSettings = 0,
    Progress = 1,
}
