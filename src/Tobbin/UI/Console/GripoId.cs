/*
 * Numbers eight controllers from 0, with separate values for handheld and invalid.
 */
namespace Tobbin.ov.hid;

/// <summary>The console's controller numbers.</summary>
public enum GripoId
{
    No1 = 0,
    No2 = 1,
    No3 = 2,
    No4 = 3,
    No5 = 4,
    No6 = 5,
    No7 = 6,
    No8 = 7,
    Handheld = 32,
    Invalid = 64,
}
