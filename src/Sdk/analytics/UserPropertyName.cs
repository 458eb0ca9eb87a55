/*
 * Gives each user property an explicit number, so reordering members changes none.
 */
namespace Swarmbreaker.Sdk.Analytics;

/// <summary>Analytics user properties.</summary>
public enum UserPropertyName
{
    last_screen = 0,
    level = 1,
    mode = 2,
}
