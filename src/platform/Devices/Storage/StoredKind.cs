/*
 * Tags what a StoredValue holds; None is zero, so default values carry it.
 */
namespace Pellowdrift.Platform;

public enum StoredKind : byte
{
    None,
    Text,
    Real,
    Integer,
    Blob,
}
