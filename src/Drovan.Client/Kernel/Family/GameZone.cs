/*
 * Compares an alias with those in GameTypes, one test per game. The aliases differ, so at most one
 * test is true; for "ost", "slm" or an unknown alias they are all false.
 */
namespace Drovan.Client.Kernel;

internal interface IGameZone
{
    string Name { get; }

    bool IsKessor();

    bool IsTilvane();

    bool IsOmbrel();

    bool IsPardel();

    bool IsDrovan();

    bool IsSunvor();

    bool IsHalvick();

    bool IsMorrin();

    bool IsQuelta();

    bool IsFenrow();
}

/// <summary>Tells which game of the family an alias denotes.</summary>
internal sealed record GameZone(string Name) : IGameZone
{
    /// <summary>
    /// The comparison is exact and case-sensitive: "ksr" matches, "KSR" does not, and a null Name
    /// is simply false.
    /// </summary>
    public bool IsKessor() => Name == GameTypes.KESSOR;

    public bool IsTilvane() => Name == GameTypes.TILVANE;

    public bool IsOmbrel() => Name == GameTypes.OMBREL;

    public bool IsPardel() => Name == GameTypes.PARDEL;

    public bool IsDrovan() => Name == GameTypes.DROVAN;

    public bool IsSunvor() => Name == GameTypes.SUNVOR;

    public bool IsHalvick() => Name == GameTypes.HALVICK;

    public bool IsMorrin() => Name == GameTypes.MORRIN;

    public bool IsQuelta() => Name == GameTypes.QUELTA;

    public bool IsFenrow() => Name == GameTypes.FENROW;
}
