namespace Quorvane;

/// <summary>A content file that cannot be read, with the place of the fault.</summary>
public sealed class ContentException(string file, int line, string column, string problem)
    : Exception($"{file}, line {line}, column '{column}': {problem}");
