/*
 * Tags a preference's type, deciding its file section and which getter returns it.
 */
namespace Swarmbreaker.Engine;

internal enum PreferenceKind : byte
{
    Int,
    Float,
    String,
}
