/*
 * Checks how WireRecords.Write puts the properties marked with WireConvert into a WireObject under
 * their keys, and how Fill sets them from one. Sample, its base class Identified and Named are the
 * records used for this. Their starting values, such as "default", -1 and "kept", show whether
 * Fill has left a property alone. Mixed arrays and nested records are mostly given as JSON, which
 * is turned into a WireObject first.
 */
using Drovan.Protocol;

namespace Drovan.Tests.Protocol;

public sealed class WireRecordsTests
{
    [Fact]
    public void Only_present_values_of_a_known_kind_with_a_key_are_written()
    {
        var written = WireRecords.Write(new Sample { Id = 4, Text = null, Ints = [1, 2], Day = DayOfWeek.Friday, Local = 9 });

        // Text and the unset lists are null, Day is an enum and Local has no key, so none of them
        // is written. Double is still 0 and is written all the same: only null counts as absent.
        Assert.Equal(["d", "f", "i", "id"], written.Keys.Order());
        Assert.Equal([1, 2], written.GetInts("i"));
        Assert.Empty(WireRecords.Write(null));
    }

    [Fact]
    public void Absent_and_null_entries_leave_the_defaults_and_a_wrong_kind_fails()
    {
        var read = WireRecords.Fill(new Sample(), new WireObject { ["t"] = null, ["day"] = 3 });

        // The 3 under "day" is passed over without an error, as an enum is no wire kind, so Day
        // stays at Sunday, its zero value.
        Assert.Equal(("default", DayOfWeek.Sunday), (read.Text, read.Day));
        // A long is refused for an int although 4 would fit, a float is refused for a double, and
        // a number is refused in a list of texts.
        Assert.Throws<WireFormatException>(() => WireRecords.Fill(new Sample(), new WireObject { ["id"] = 4L }));
        Assert.Throws<WireFormatException>(() => WireRecords.Fill(new Sample(), new WireObject { ["d"] = 1f }));
        Assert.Throws<WireFormatException>(() => WireRecords.Fill(new Sample(), new WireObject { ["s"] = new WireArray { 1 } }));
    }

    /// <summary>
    /// The text cannot be read as a number, so the property keeps its starting value of -1.
    /// </summary>
    [Theory]
    [InlineData(3, 3f)]
    [InlineData(2.5, 2.5f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData("no number", -1f)]
    public void A_float_reads_from_any_fitting_number_and_never_fails(object entry, float expected) =>
        Assert.Equal(expected, WireRecords.Fill(new Sample(), new WireObject { ["f"] = entry }).Float);

    [Fact]
    public void Mixed_arrays_keep_the_fitting_elements_and_give_objects_as_JSON()
    {
        // 9999999999 is too large for an int, so it is left out along with the null, while the
        // object among the texts becomes its JSON text. The whole number 3 is accepted for a
        // double.
        var read = WireRecords.Fill(new Sample(), WireObject.FromJson("""{"d":3,"i":[1,9999999999,null],"s":["a",null,{"k":[1]}]}"""));

        Assert.Equal(3.0, read.Double);
        Assert.Equal([1], read.Ints);
        Assert.Equal(["a", """{"k":[1]}"""], read.Texts);
    }

    /// <summary>
    /// Id comes first although Sample is the derived class; Sample's own keys follow in the order
    /// of its declarations.
    /// </summary>
    [Fact]
    public void The_keys_of_a_base_class_are_written_first_and_each_class_in_its_own_order() =>
        Assert.Equal(["id", "t", "f", "d", "i"], WireRecords.Write(new Sample { Ints = [1] }).Keys);

    [Fact]
    public void A_list_of_records_travels_as_objects_and_an_element_that_is_no_object_fails()
    {
        var written = WireRecords.Write(new Sample { Nested = [new() { Id = 1 }, new()] });

        Assert.Equal("""{"id":0,"t":"default","f":-1,"d":0,"n":[{"id":1},{"id":0}]}""", written.ToJson());
        Assert.Equal([1, 0], WireRecords.Fill(new Sample(), written).Nested!.Select(each => each.Id));
        // The unknown key "x" inside the element is ignored.
        Assert.Equal([7], WireRecords.Fill(new Sample(), WireObject.FromJson("""{"n":[{"id":7,"x":1}]}""")).Nested!.Select(each => each.Id));
        Assert.Throws<WireFormatException>(() => WireRecords.Fill(new Sample(), WireObject.FromJson("""{"n":[{"id":1},2]}""")));
        // Lists of numbers and of texts skip a null, but a list of records refuses it, just as it
        // refuses a number or a single object in place of the list.
        Assert.Throws<WireFormatException>(() => WireRecords.Fill(new Sample(), WireObject.FromJson("""{"n":[null]}""")));
        Assert.Throws<WireFormatException>(() => WireRecords.Fill(new Sample(), WireObject.FromJson("""{"n":{"id":1}}""")));
    }

    [Fact]
    public void A_key_that_writes_null_goes_out_empty_and_reads_as_absent()
    {
        var written = WireRecords.Write(new Named { Name = null, Nickname = null });

        Assert.Equal("""{"n":null}""", written.ToJson());
        // Reading null leaves the starting value, so a null that was written does not come back as
        // null.
        Assert.Equal(("kept", "kept"), (WireRecords.Fill(new Named(), written).Name, WireRecords.Fill(new Named(), written).Nickname));
        Assert.Equal("""{"n":"ann","k":"annie"}""", WireRecords.Write(new Named { Name = "ann", Nickname = "annie" }).ToJson());
    }

    private sealed class Named
    {
        /// <summary>
        /// WritesNull sends the key with null, where Nickname's key is left out altogether.
        /// </summary>
        [WireConvert("n", WritesNull = true)]
        public string? Name { get; set; } = "kept";

        [WireConvert("k")]
        public string? Nickname { get; set; } = "kept";
    }

    private class Identified
    {
        [WireConvert("id")]
        public int Id { get; set; }
    }

    /// <summary>
    /// The order of these properties is the order of the written keys, which two tests compare
    /// exactly, so moving one breaks them.
    /// </summary>
    private sealed class Sample : Identified
    {
        [WireConvert("t")]
        public string? Text { get; set; } = "default";

        [WireConvert("f")]
        public float Float { get; set; } = -1;

        [WireConvert("d")]
        public double Double { get; set; }

        [WireConvert("i")]
        public List<int>? Ints { get; set; }

        [WireConvert("s")]
        public List<string>? Texts { get; set; }

        [WireConvert("n")]
        public List<Identified>? Nested { get; set; }

        [WireConvert("day")]
        public DayOfWeek Day { get; set; }

        public int Local { get; set; }
    }
}
