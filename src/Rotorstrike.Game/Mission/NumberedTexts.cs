using System.Globalization;

namespace Rotorstrike.Game.Mission;

/// <summary>A text followed by a number, made once for the numbers up to a bound, so a log line in play builds no string.</summary>
public sealed class NumberedTexts
{
    private readonly string prefix;
    private readonly string[] prepared;

    public NumberedTexts(string prefix, int preparedUpTo)
    {
        this.prefix = prefix;
        prepared = new string[preparedUpTo + 1];
        for (int n = 0; n < prepared.Length; n++) prepared[n] = Build(n);
    }

    public string For(int number) => number >= 0 && number < prepared.Length ? prepared[number] : Build(number);

    private string Build(int number) => prefix + number.ToString(CultureInfo.InvariantCulture);
}
