namespace Swarmbreaker.Engine;

/// <summary>What an input field accepts: any text, a whole number (digits, a leading minus) or a decimal (also one point).</summary>
public enum InputContentType : byte
{
    Standard,
    IntegerNumber,
    DecimalNumber,
}
