/*
 * Computes exponential, linear and triangular-sum growth from a level that may be fractional; only
 * CalculateValue rounds.
 */
namespace PinDrift.Game.Foundation.Maths;

/// <summary>Growth formulas for prices and powers by level.</summary>
public static class FormulaHelper
{
    /// <summary>ceiling(multiplier^level × base).</summary>
    public static double CalculateValue(double baseValue, double multiplier, double level) => Math.Ceiling(CalculateValuePrecise(baseValue, multiplier, level));

    /// <summary>
    /// Level 0 gives baseValue; base 10, multiplier 1.5 and level 3 give 33.75, which
    /// CalculateValue raises to 34.
    /// </summary>
    public static double CalculateValuePrecise(double baseValue, double multiplier, double level) => Math.Pow(multiplier, level) * baseValue;

    /// <summary>
    /// Level 0 gives 0 here, not the initial value.
    /// </summary>
    public static double CalculateLinearValue(double initial, double level, double multiplier) => level * initial * multiplier;

    /// <summary>initial × (1 + 2 + … + level).</summary>
    public static double CalculateGaussSumValue(double initial, double level) => (level + level * level) / 2 * initial;
}
