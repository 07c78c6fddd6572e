using System.Text;
using Drovan.Protocol;
using Drovan.Testing;

namespace Drovan.Tests.GameServer;

/// <summary>
/// Pins the bytes of representative answers, each of another shape and with values of every kind, so that a change in how the
/// server builds its answers cannot change what its peers read.
/// </summary>
public sealed class AnswerBytesTests : ServerTest
{
    private const string Fruits = "game_family|design|fruits";

    public static TheoryData<string> Names => [.. Cases.Select(answer => answer.Name)];

    private static List<Case> Cases =>
    [
        new("a refused checkout", "Cr", new() { ["a"] = new[] { Fruits } }, "Cx",
            "680243780101410100"),
        new("a page of a ranking", "Sr", new() { ["A"] = "t", ["F"] = "a", ["B"] = "i", ["P"] = 0L, ["U"] = "" }, "Sx",
            "680253780801410601740146060161014206016901500300000000000000000155060001520C0224<bob>3A33303022<ann>3A300253540C02026F66026964024F4E07020001"),
        new("a player's positions", "URr", new() { ["U"] = "nobody", ["C"] = "ES" }, "URx",
            "680355527805015506066E6F626F6479015403FFFFFFFFFFFFFFFF014D03FFFFFFFFFFFFFFFF014303FFFFFFFFFFFFFFFF014603FFFFFFFFFFFFFFFF"),
        new("the running matches", "Mr", new() { ["A"] = "rl", ["i"] = "", ["p"] = Array.Empty<string>() }, "Mx",
            "68024D780401410602726C0169060001700C00016C0C00"),
        new("the count of players online", "Pcr", null, "Pcx",
            "68035063780101430201000000"),
        new("players found by name", "Pmr", new() { ["a"] = "bo" }, "Pmx",
            "6803506D780201610602626F01620C0120<bob>"),
        new("a player's friends", "Fgr", new() { ["u"] = "nobody" }, "Fgx",
            "680346677802017506066E6F626F647901660C00"),
        new("the mini slot's status", "QMsJ", null, "QMsJ",
            "6804514D734A060141040050C34701420200000000014304000000000144020000000001450400000000014606025B5D"),
        new("a mini slot spin", "BmnR", new() { ["a"] = 10, ["v"] = 3 }, "Bmnx",
            "6804426D6E780701720606444F55424C45016A040D50C34701620200000000016D0400000000027262020000000002726D040000000002736606025B5D"),
        new("the chest", "Grcns", null, "Grcns",
            "68054772636E7301016102DC050000"),
        new("the server's clock", "Dtr", null, "Dtx",
            "6803447478010141061522323033302D30332D31305431343A30303A303022"),
    ];

    [Theory]
    [MemberData(nameof(Names))]
    public void An_answer_keeps_its_bytes(string name)
    {
        var (_, code, request, answerCode, bytes) = Cases.Single(answer => answer.Name == name);
        Server.Seed("bob", points: 300);
        var ann = NewPlayer("ann", coins: 1_000);

        ann.Send(code, request);

        var answer = ann.Take<ExtensionMessage>(message => message.Command == answerCode).Single();
        Assert.Equal(bytes, Shown(ann.BytesOf(answer), "ann", "bob"));
    }

    /// <summary>The bytes in hex, with each named player's id, which is new in every run, shown as the name in angle brackets.</summary>
    private string Shown(byte[] bytes, params string[] names) => names.Aggregate(
        Convert.ToHexString(bytes),
        (shown, name) => shown.Replace(Convert.ToHexString(Encoding.UTF8.GetBytes(Server.AccountOf(name).Id)), $"<{name}>"));

    private sealed record Case(string Name, string Code, WireObject? Request, string AnswerCode, string Bytes);
}
