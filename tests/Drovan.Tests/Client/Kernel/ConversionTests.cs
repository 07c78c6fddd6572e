/*
 * Covers the small conversions that the client relies on: number and counter formatting, time
 * differences, loose records to and from JSON, the serializer, and vector arithmetic. The tests
 * are independent of each other and need no running game. Their inputs sit on the edges, such as
 * midpoints, negative amounts, null members and a zero-length vector.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Drovan.Client.Kernel;

namespace Drovan.Tests.Client.Kernel;

public sealed class ConversionTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(-1500, "-1.500")]
    [InlineData(int.MaxValue, "2.147.483.647")]
    public void Amounts_are_grouped_with_points_whatever_the_culture(int amount, string text)
    {
        var before = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone is needed before its separator can be
        // changed.
        var odd = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        odd.NumberFormat.NumberGroupSeparator = " ";
        CultureInfo.CurrentCulture = odd;
        var written = MyUtils.NumberToPoints(amount);
        // Restored before the assertion, so a mismatch does not leave the odd culture on the
        // thread.
        CultureInfo.CurrentCulture = before;

        Assert.Equal(text, written);
    }

    /// <summary>
    /// The length counts digits and not points: 1234 at length 6 becomes 001234 and then 001.234.
    /// It is a minimum, so 1234567 at length 3 is not cut.
    /// </summary>
    [Theory]
    [InlineData(1234, 6, true, "001.234")]
    [InlineData(1234567, 3, true, "1.234.567")]
    [InlineData(123, 3, true, "123")]
    [InlineData(7, 4, false, "0007")]
    public void Counters_are_padded(int number, int length, bool points, string text) =>
        Assert.Equal(text, MyUtils.FillNumber(number, length, points));

    /// <summary>
    /// Halves go to the even second, so 90.5 gives 90 and 91.5 gives 92. A negative difference is
    /// held at zero.
    /// </summary>
    [Theory]
    [InlineData(90.5, 90)]
    [InlineData(91.5, 92)]
    [InlineData(-5, 0)]
    public void Dates_are_whole_seconds_apart(double seconds, int expected) =>
        Assert.Equal(expected, MyUtils.TwoDatesSubtraction(DateTime.UnixEpoch.AddSeconds(seconds), DateTime.UnixEpoch));

    [Fact]
    public void Loose_records_keep_only_the_kinds_that_the_target_knows()
    {
        var record = new MyObject { ["n"] = 3, ["t"] = "x", ["b"] = true, ["list"] = new[] { 1, 2 }, ["long"] = 4L, ["none"] = null };

        // The wire form drops the long and the null but keeps the array; the JSON form drops the
        // array as well. On the way back numbers arrive as floats, and arrays, objects and nulls
        // are left out.
        Assert.Equal(["n", "t", "b", "list"], MyUtils.ToWireObject(record).Keys);
        Assert.Equal("""{"n":3,"t":"x","b":true}""", MyUtils.ToJsonObject(record).ToJsonString());
        Assert.Equal(new MyObject { ["n"] = 3f, ["t"] = "x", ["b"] = false },
            MyUtils.ToMyObject(JsonNode.Parse("""{"n":3,"t":"x","b":false,"a":[],"o":{},"z":null}""")!.AsObject()));
    }

    [Fact]
    public void Json_ignores_unknown_members_and_reports_what_does_not_fit()
    {
        var serializer = new Serializer();

        Assert.Equal("""{"type":null}""", serializer.Serialize(new DeviceDto()));
        Assert.Equal("ipad", serializer.Deserialize<DeviceDto>("""{"extra":1,"type":"ipad"}""")?.type);
        Assert.ThrowsAny<JsonException>(() => serializer.Deserialize<DeviceDto>("[1]"));
    }

    [Fact]
    public void A_vector_can_be_written_into_itself()
    {
        // The vector (3, 4) has length 5, so setting the length to 10 doubles it to (6, 8).
        var vector = new Vec2(3, 4);
        vector.SetModule(10);

        Assert.Equal(new Vec2(6, 8), vector);
        // Source and target are the same object, so both components must be read before either is
        // written. Writing x first would make y come out as -8 instead of 6.
        Assert.Equal(new Vec2(-8, 6), vector.Orthogonal(vector));
        // A zero vector has no direction; its unit must stay zero and not turn into NaN.
        Assert.Equal(new Vec2(), new Vec2().Unit());
    }
}
