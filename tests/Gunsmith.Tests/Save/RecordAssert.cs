/*
 * Compares two object graphs by walking them together and failing at the first difference. Equal
 * starts the walk with the class name as the path, and Compare calls itself for list entries and
 * public fields, lengthening the path at each step. A wrong count in the third ammunition entry is
 * thus reported at "AmmoSaveElement.ammol[2].count".
 */
using System.Collections;
using System.Reflection;

namespace Gunsmith.Tests.Save;

/// <summary>Compares two record objects field by field, through nested records, lists and arrays, naming the first difference.</summary>
public static class RecordAssert
{
    public static void Equal(object? expected, object? actual) => Compare(expected, actual, expected?.GetType().Name ?? "root");

    private static void Compare(object? expected, object? actual, string path)
    {
        // Two nulls are equal and a single null is a failure. Returning here means the code below
        // can use both objects without further checks.
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, $"{path}: expected {expected ?? "null"}, got {actual ?? "null"}");
            return;
        }
        // The types must match exactly, so a derived class does not pass for its base. The casts
        // of the actual value further down rely on this.
        Assert.True(expected.GetType() == actual.GetType(), $"{path}: expected a {expected.GetType()}, got a {actual.GetType()}");
        switch (expected)
        {
            // Simple values must be caught before the field walk. A type that is missing here,
            // such as long, has no public instance fields and would fail at the NotEmpty check.
            case string or int or bool:
                Assert.True(expected.Equals(actual), $"{path}: expected {expected}, got {actual}");
                return;
            case float f:
                // Comparing bits is stricter than ==: 0 and -0 count as different, while a NaN
                // equals a NaN with the same bits. A lost sign or a rounded last digit is
                // therefore noticed.
                Assert.True(BitConverter.SingleToInt32Bits(f) == BitConverter.SingleToInt32Bits((float)actual), $"{path}: expected {f:R}, got {actual:R}");
                return;
            case IList list:
                var other = (IList)actual;
                // The counts are compared first, so the loop cannot run past the end of the other
                // list and surplus entries do not go unnoticed.
                Assert.True(list.Count == other.Count, $"{path}: expected {list.Count} entries, got {other.Count}");
                for (var i = 0; i < list.Count; i++) Compare(list[i], other[i], $"{path}[{i}]");
                return;
        }
        var fields = expected.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);
        // Without this check, a class that keeps its data in properties or private fields would
        // compare as equal whatever it held.
        Assert.NotEmpty(fields);
        foreach (var field in fields) Compare(field.GetValue(expected), field.GetValue(actual), path + "." + field.Name);
    }
}
