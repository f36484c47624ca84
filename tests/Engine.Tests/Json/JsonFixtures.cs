/*
 * Holds the records that the JSON tests write and read. JsonMapper works on their fields, and the
 * expected texts follow the order of declaration with base class fields first, so renaming,
 * reordering or adding a field here changes what the tests must expect. The later types carry the
 * harder cases: number limits, nesting, excluded fields, defaults, self-reference and
 * dictionaries.
 */
using Engine;

namespace Engine.Tests.Json;

// Records shaped like the online service's models, plus a few with the awkward cases.
#pragma warning disable CS0649, CS0169, CS0414 // fields are set and read through the mapper

public abstract class BaseModel
{
    public int command;
    public int error;
}

public sealed class LoginRequestModel : BaseModel
{
    public string? userId;
}

public sealed class RenameRequestModel : BaseModel
{
    public string? userId;
    public string? name;
}

public sealed class Record
{
    public int gameType;
    public int termType;
    public float score;
    public int rank;
    public int numParticipants;
    public bool isBest;
}

public sealed class RegisterRecordRequestModel : BaseModel
{
    public string? userId;
    public List<Record>? records;
}

public sealed class RankRecord
{
    public string? userId;
    public string? name;
    public float score;
    public int rank;
}

public sealed class Rank
{
    public int gameType;
    public int termType;
    public List<RankRecord>? rankRecords;
}

public sealed class RankingResponseModel : BaseModel
{
    public List<Rank>? ranks;
}

public enum Term
{
    Best,
    Monthly,
    LastMonth,
}

/// <summary>
/// Has a signed underlying type and a negative value, so a test can see that an enum is written as
/// its number: Low gives -2.
/// </summary>
public enum Signed : sbyte
{
    Low = -2,
    High = 7,
}

public struct Point
{
    public float x;
    public float y;
}

public class Numbers
{
    public long big;
    public ulong huge;
    public double precise;
    public float single;
    public Term term;
    public Signed signed;
}

public class Shapes
{
    public int[]? ints;
    public int[][]? grid;
    public Point[]? points;
    public Point origin;
    public Record? child;
}

/// <summary>
/// Mixes fields the mapper takes with members it must pass over. Just visible and kept are written,
/// giving {"visible":1,"kept":2}; a private field needs SerializeField to be included, and a plain
/// Dictionary has no mapping even with string keys.
/// </summary>
public class Hidden
{
    public int visible = 1;
    [SerializeField] int kept = 2;
    int dropped = 3;
    [NonSerialized] public int skipped = 4;
    public readonly int fixedValue = 5;
    public static int shared = 6;
    public int Property { get; set; } = 7;
    public Action? callback;
    public object? anything;
    public Dictionary<string, int>? unsupportedList;

    /// <summary>
    /// Lets the read test see the private field.
    /// </summary>
    public int Kept => kept;
}

/// <summary>
/// Its initial values differ from the zero or null of their types, so a test can tell a member left
/// alone from one that was overwritten.
/// </summary>
public class Defaults
{
    public int lives = 3;
    public string title = "none";
    public List<int> scores = [9];
    public Point origin = new() { x = 1, y = 2 };
}

public class Texts
{
    public string? text;
}

/// <summary>
/// Refers to its own type, which allows both very deep input and an object graph that loops.
/// </summary>
public class Node
{
    public Node? next;
}

public class Keyed
{
    public SerializableDictionary<string, bool>? flags;
    public SerializableDictionary<string, List<Point>>? paths;
    public SerializableDictionary<int, bool>? byNumber;
}
