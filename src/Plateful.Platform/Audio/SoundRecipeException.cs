namespace Plateful.Platform;

/// <summary>A sound recipe that cannot be read or played; the message names the sound and the field.</summary>
public sealed class SoundRecipeException : Exception
{
    public SoundRecipeException(string soundName, string? field, string problem, Exception? inner = null)
        : base(Compose(soundName, field, problem), inner)
    {
        SoundName = soundName;
        Field = field;
    }

    public string SoundName { get; }

    /// <summary>Path of the offending field, e.g. "layers[1].frequency"; null when the problem is the whole recipe.</summary>
    public string? Field { get; }

    private static string Compose(string soundName, string? field, string problem) =>
        field is null ? $"Sound '{soundName}': {problem}" : $"Sound '{soundName}', field '{field}': {problem}";
}
