namespace Engine;

/// <summary>One entry of the error channel: <see cref="Summary"/> says where and what in a line, <see cref="Detail"/> adds the exception's stack.</summary>
public sealed record ErrorReport(string Summary, string Detail);
