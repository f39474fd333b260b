namespace Gunsmith.Platform.IO;

/// <summary>Byte values of the binary format's record, member-type and primitive-type enumerations that the codec writes.</summary>
internal static class NrbfFormat
{
    public const byte SerializedStreamHeader = 0;
    public const byte ClassWithId = 1;
    public const byte SystemClassWithMembersAndTypes = 4;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte BinaryObjectString = 6;
    public const byte BinaryArray = 7;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    public const byte ArraySinglePrimitive = 15;

    public const byte BinaryArraySingle = 0;

    public const byte TypePrimitive = 0;
    public const byte TypeString = 1;
    public const byte TypeSystemClass = 3;
    public const byte TypeClass = 4;
    public const byte TypePrimitiveArray = 7;

    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveInt32 = 8;
    public const byte PrimitiveSingle = 11;

    /// <summary>The framework library that .NET names for its own types, whatever runtime wrote the file.</summary>
    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    public const string ListTypeName = "System.Collections.Generic.List`1";

    public static string ListOf(string elementTypeName, string elementLibrary) =>
        ListTypeName + "[[" + elementTypeName + ", " + elementLibrary + "]]";

    public static readonly string Int32ListName = ListOf("System.Int32", CoreLibrary);
}
