using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace TinyTrials.Desktop;

/// <summary>
/// Options that check their own values as the command line is parsed, so a mistake is one line
/// naming the option and the problem before anything starts.
/// </summary>
internal static class OptionRules
{
    public static Option<int?> WholeNumber(string name, string description, int min = int.MinValue)
    {
        var option = new Option<int?>(name) { Description = description };
        option.CustomParser = result =>
        {
            string text = result.Tokens[0].Value;
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            {
                result.AddError($"{name}: '{text}' is not a whole number.");
            }
            else if (value < min)
            {
                result.AddError($"{name}: must be at least {min}, not {value}.");
            }
            return value;
        };
        return option;
    }

    /// <summary>A number in [min, max], or (min, max] when <paramref name="aboveMin"/>.</summary>
    public static Option<double> Number(string name, string description, double defaultValue, double min, double max, bool aboveMin = false)
    {
        var option = new Option<double>(name) { Description = description, DefaultValueFactory = _ => defaultValue };
        option.CustomParser = result =>
        {
            string text = result.Tokens[0].Value;
            bool parsed = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value);
            if (!parsed || value > max || value < min || (aboveMin && value == min))
            {
                string range = max == double.MaxValue ? "more than " + Show(min) : $"from {Show(min)} to {Show(max)}";
                result.AddError($"{name}: must be a number {range}, not '{text}'.");
            }
            return value;
        };
        return option;
    }

    public static Option<string?> OneOf(string name, string description, params string[] values) =>
        new Option<string?>(name) { Description = description }.Check(value => Array.IndexOf(values, value) < 0 ? $"'{value}' is not one of {string.Join(", ", values)}." : null);

    /// <summary>A file the game reads: it must exist and be readable.</summary>
    public static Option<string?> InputFile(string name, string description) => new Option<string?>(name) { Description = description }.Check(PathChecks.Readable);

    /// <summary>A file the game writes: its folder must exist and take the file.</summary>
    public static Option<string?> OutputFile(string name, string description) => new Option<string?>(name) { Description = description }.Check(PathChecks.Writable);

    /// <summary>Adds a rule on the option's value, when given: the problem in words, or null.</summary>
    public static Option<string?> Check(this Option<string?> option, Func<string, string?> problemOf)
    {
        option.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string?>() is { } value && problemOf(value) is { } problem)
            {
                result.AddError($"{option.Name}: {problem}");
            }
        });
        return option;
    }

    private static string Show(double value) => value.ToString(CultureInfo.InvariantCulture);
}
