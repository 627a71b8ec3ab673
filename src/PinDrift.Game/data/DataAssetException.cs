namespace PinDrift.Game.Data;

/// <summary>
/// A data asset that cannot be used: a field is missing or holds a value of the wrong form. Thrown at
/// load, so that start-up stops with one line naming the file and the field instead of failing later.
/// </summary>
public sealed class DataAssetException : Exception
{
    public DataAssetException(string file, string field, string problem)
        : base($"Data asset '{file}', field '{field}': {problem}")
    {
        File = file;
        Field = field;
        Problem = problem;
    }

    public string File { get; }

    /// <summary>The path of the field inside the asset, for example "RoadLevelColors[2].PointToChange".</summary>
    public string Field { get; }

    public string Problem { get; }
}
