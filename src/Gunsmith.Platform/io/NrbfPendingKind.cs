namespace Gunsmith.Platform.IO;

/// <summary>What a referenced object is, so the writer knows which record to emit for it later.</summary>
internal enum NrbfPendingKind
{
    Record,
    Int32List,
    Int32ListItems,
    RecordList,
    RecordListItems,
    BooleanArray,
    RecordArray,
}
