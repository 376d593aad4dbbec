/*
 * Pins down how JsonRecordSerializer turns records into JSON and back: field order, exact number
 * text, missing and unknown members, and the wording of errors. Most tests write a record with
 * ToJson and read it with TryFromJson, or feed in handmade JSON and check the record and the
 * error. The reading methods return false with a message instead of throwing, while ToJson throws
 * NotSupportedException for a record it cannot write. Three ways of reading are covered: all or
 * nothing, skipping bad members, and populating an object that already exists.
 */
using System.Numerics;
using Platform.Storage;

namespace Platform.Tests.Storage;

public class JsonRecordSerializerTests
{
    [Fact]
    public void Writes_public_fields_in_declaration_order_base_class_first()
    {
        var record = new DerivedRecord { baseFirst = 1, baseSecond = 2.5f, derivedFirst = "x", derivedSecond = true };

        // The whole text is compared, so a change in field order, spacing or number format breaks
        // this test. Text order matters to whatever compares saved strings for equality.
        Assert.Equal("{\"baseFirst\":1,\"baseSecond\":2.5,\"derivedFirst\":\"x\",\"derivedSecond\":true}",
            JsonRecordSerializer.ToJson(record));
    }

    /// <summary>
    /// The expected text is the shortest that reads back to the same float. For example, 16777217
    /// is 2^24 + 1, which a float cannot hold, so the value is already 16777216 before it is
    /// written.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(1f / 3f, "0.33333334")]
    [InlineData(float.Epsilon, "1E-45")]
    [InlineData(float.MaxValue, "3.4028235E+38")]
    [InlineData(float.MinValue, "-3.4028235E+38")]
    [InlineData(16777217f, "16777216")]
    [InlineData(1.17549435E-38f, "1.1754944E-38")]
    [InlineData(123456.79f, "123456.79")]
    public void Floats_are_written_shortest_and_read_back_to_the_same_bits(float value, string text)
    {
        var json = JsonRecordSerializer.ToJson(new FloatRecord { value = value });

        Assert.Equal($"{{\"value\":{text}}}", json);
        // Passing error as the assertion's message makes a failed read show the serializer's own
        // reason in the test output.
        Assert.True(JsonRecordSerializer.TryFromJson<FloatRecord>(json, out var back, out var error), error);
        // Bits are compared rather than values, so a result that is off by the smallest step
        // fails.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.value));
    }

    [Fact]
    public void Negative_zero_keeps_its_sign()
    {
        var json = JsonRecordSerializer.ToJson(new FloatRecord { value = -0f });

        Assert.True(JsonRecordSerializer.TryFromJson<FloatRecord>(json, out var back, out _));
        // Comparing with == would not do here, since 0 and -0 are equal as floats; just the sign
        // bit tells them apart.
        Assert.Equal(BitConverter.SingleToInt32Bits(-0f), BitConverter.SingleToInt32Bits(back.value));
    }

    /// <summary>
    /// Only the round trip is checked for doubles, not the text. 16777217 survives here, although a
    /// float would round it to 16777216, so a double must not pass through a float on the way.
    /// </summary>
    [Theory]
    [InlineData(0.1)]
    [InlineData(1.0 / 3.0)]
    [InlineData(double.Epsilon)]
    [InlineData(double.MaxValue)]
    [InlineData(-0.0)]
    [InlineData(16777217.0)]
    public void Doubles_read_back_to_the_same_bits(double value)
    {
        var json = JsonRecordSerializer.ToJson(new DoubleRecord { value = value });

        Assert.True(JsonRecordSerializer.TryFromJson<DoubleRecord>(json, out var back, out var error), error);
        Assert.Equal(BitConverter.DoubleToInt64Bits(value), BitConverter.DoubleToInt64Bits(back.value));
    }

    /// <summary>
    /// JSON has no number for NaN or the infinities, so they travel as strings, and the reader must
    /// accept exactly these strings where a number is expected.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.PositiveInfinity, "\"Infinity\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void Non_finite_numbers_are_written_as_strings_and_read_back(float value, string text)
    {
        var floatJson = JsonRecordSerializer.ToJson(new FloatRecord { value = value });
        var doubleJson = JsonRecordSerializer.ToJson(new DoubleRecord { value = value });

        Assert.Equal($"{{\"value\":{text}}}", floatJson);
        Assert.True(JsonRecordSerializer.TryFromJson<FloatRecord>(floatJson, out var f, out _));
        Assert.True(JsonRecordSerializer.TryFromJson<DoubleRecord>(doubleJson, out var d, out _));
        // This holds for NaN too, because xUnit's Equal treats NaN as equal to itself, unlike the
        // == operator.
        Assert.Equal(value, f.value);
        Assert.Equal((double)value, d.value);
    }

    [Fact]
    public void Every_supported_kind_round_trips()
    {
        // Covers one field of each kind, with awkward values on purpose: quotes and angle brackets
        // in the label, the largest long, and a null inside the array of records.
        var record = new DefaultedRecord
        {
            count = -12,
            ratio = 0.25f,
            flag = false,
            label = "\"quoted\" + <accents: é>",
            gear = Gear.First,
            nested = new GearRecord { min = 3, max = 4.5f },
            items = new List<int> { 7, 8, 9 },
            precise = 0.1,
            big = long.MaxValue,
            small = 255,
            gears = new[] { new GearRecord { min = 0, max = 10 }, null },
            offset = new Vector3(1, -2, 0.5f),
        };

        var json = JsonRecordSerializer.ToJson(record);

        // Enums are written as numbers, so renaming an enum member does not break old text, but
        // renumbering one does.
        Assert.Contains("\"gear\":1", json);
        Assert.Contains("é", json);
        Assert.True(JsonRecordSerializer.TryFromJson<DefaultedRecord>(json, out var back, out var error), error);
        // Writing the read record again and comparing the texts checks the fields in one step,
        // nested ones included, without needing equality on the record types.
        Assert.Equal(json, JsonRecordSerializer.ToJson(back));
    }

    [Fact]
    public void A_missing_member_reads_as_zero_whatever_the_constructor_sets()
    {
        // The constructor sets values such as count = 5 and label = "start", so zeros and nulls
        // here prove that the reader does not let those defaults through.
        Assert.True(JsonRecordSerializer.TryFromJson<DefaultedRecord>("{}", out var record, out var error), error);

        Assert.Equal(0, record.count);
        Assert.Equal(0f, record.ratio);
        Assert.False(record.flag);
        Assert.Null(record.label);
        Assert.Equal(Gear.Neutral, record.gear);
        Assert.Null(record.nested);
        Assert.Null(record.items);
        Assert.Equal(0.0, record.precise);
    }

    [Fact]
    public void Missing_members_of_a_nested_record_read_as_zero_too()
    {
        // The nested record's constructor sets min to 1; since the text gives just max, min must
        // read as 0.
        Assert.True(JsonRecordSerializer.TryFromJson<DefaultedRecord>("{\"nested\":{\"max\":9}}", out var record, out _));

        Assert.Equal(0f, record.nested.min);
        Assert.Equal(9f, record.nested.max);
    }

    [Fact]
    public void Unknown_members_are_ignored()
    {
        // The names cover four ways to miss: a member the record does not have, holding nested
        // content; two that are not written fields; and Count, which differs from count by case
        // alone. Count comes last, so a reader that ignored case would end with 6 instead of 3.
        const string json = "{\"retired\":{\"deep\":[1,2,{}]},\"count\":3,\"notAField\":4,\"_hidden\":5,\"Count\":6}";

        Assert.True(JsonRecordSerializer.TryFromJson<DefaultedRecord>(json, out var record, out var error), error);
        Assert.Equal(3, record.count);
        // DerivedRecord does have members behind these two names, so the zeros show that the
        // reader leaves them alone.
        Assert.True(JsonRecordSerializer.TryFromJson<DerivedRecord>("{\"notAField\":4,\"_hidden\":5}", out var derived, out _));
        Assert.Equal(0, derived.notAField);
        Assert.Equal(0, derived.Hidden());
    }

    [Fact]
    public void An_undefined_enum_value_is_kept_as_its_number()
    {
        // 42 matches no named gear, yet the read succeeds, so a number without a name is carried
        // along rather than refused.
        Assert.True(JsonRecordSerializer.TryFromJson<DefaultedRecord>("{\"gear\":42}", out var record, out _));

        Assert.Equal(42, (int)record.gear);
    }

    [Theory]
    [InlineData(null, "no text")]
    [InlineData("", "not valid JSON")]
    [InlineData("{\"count\":3", "not valid JSON")]
    [InlineData("{'count':3}", "not valid JSON")]
    [InlineData("[1,2]", "the text should be an object, not an array")]
    [InlineData("null", "the text should be an object, not null")]
    [InlineData("{\"count\":\"3\"}", "member 'count' should be a whole number")]
    [InlineData("{\"count\":1.5}", "member 'count' should be a whole number")]
    [InlineData("{\"count\":3000000000}", "member 'count' should be a whole number from -2147483648 to 2147483647")]
    [InlineData("{\"small\":-1}", "member 'small'")]
    [InlineData("{\"gear\":\"First\"}", "member 'gear'")]
    [InlineData("{\"ratio\":1e39}", "member 'ratio' is 1e39, beyond the range of a float")]
    [InlineData("{\"ratio\":\"fast\"}", "member 'ratio' should be a number")]
    [InlineData("{\"ratio\":null}", "member 'ratio' should be a number")]
    [InlineData("{\"flag\":1}", "member 'flag' should be true or false, not the number 1")]
    [InlineData("{\"label\":5}", "member 'label' should be a string")]
    [InlineData("{\"nested\":[1]}", "member 'nested' should be an object, not an array")]
    [InlineData("{\"offset\":null}", "member 'offset' should be an object, not null")]
    [InlineData("{\"items\":[1,\"a\"]}", "member 'items[1]' should be a whole number")]
    [InlineData("{\"gears\":[{\"min\":0},{\"max\":true}]}", "member 'gears[1].max' should be a number")]
    [InlineData("{\"label\":\"\\ud800\"}", "member 'label' holds text that is not valid Unicode")]
    [InlineData("{\"ratio\":\"\\udfff\"}", "member 'ratio' holds text that is not valid Unicode")]
    [InlineData("{\"\\ud800\":1}", "the text has a member whose name is not valid Unicode")]
    [InlineData("{\"nested\":{\"\\ud800x\":1}}", "member 'nested' has a member whose name is not valid Unicode")]
    public void A_record_that_does_not_read_is_reported_not_thrown(string json, string message)
    {
        bool ok = JsonRecordSerializer.TryFromJson<DefaultedRecord>(json, out var record, out var error);

        Assert.False(ok);
        // A failed read gives null, never a half-filled record, even when members before the bad
        // one were fine.
        Assert.Null(record);
        Assert.Contains(message, error);
    }

    /// <summary>
    /// Each text has one bad member and a good ratio, with the bad one placed first, in the middle
    /// or last, so the reader must carry on past it wherever it stands.
    /// </summary>
    [Theory]
    [InlineData("{\"count\":1.5,\"flag\":false,\"ratio\":2}", "member 'count' should be a whole number")]
    [InlineData("{\"flag\":false,\"count\":\"7\",\"ratio\":2}", "member 'count' should be a whole number")]
    [InlineData("{\"ratio\":2,\"flag\":\"yes\"}", "member 'flag' should be true or false, not a string")]
    [InlineData("{\"ratio\":2,\"\\ud800\":1,\"flag\":false}", "the text has a member whose name is not valid Unicode")]
    [InlineData("{\"ratio\":2,\"label\":\"\\ud800\",\"flag\":false}", "member 'label' holds text that is not valid Unicode")]
    [InlineData("{\"ratio\":2,\"nested\":{\"min\":true},\"flag\":false}", "member 'nested.min' should be a number")]
    public void Reading_member_by_member_leaves_a_bad_member_at_zero_and_keeps_the_others(string json, string message)
    {
        // Returns true although a member was dropped; the caller learns of the loss from the
        // skipped list, not from the result or the error.
        Assert.True(JsonRecordSerializer.TryFromJsonSkippingBadMembers<DefaultedRecord>(json, out var record, out var skipped, out var error), error);

        Assert.Equal(2f, record.ratio);
        Assert.False(record.flag);
        Assert.Equal(0, record.count);
        Assert.Null(record.label);
        // In the last case just min inside nested is bad, but the whole nested record is dropped:
        // skipping works on top-level members, not inside them.
        Assert.Null(record.nested);
        Assert.Contains(message, Assert.Single(skipped));
    }

    /// <summary>
    /// Skipping needs an object to take members from. In the last case the string also holds bad
    /// Unicode, but the wrong kind is what gets reported.
    /// </summary>
    [Theory]
    [InlineData(null, "no text")]
    [InlineData("{\"count\":3", "not valid JSON")]
    [InlineData("[1,2]", "the text should be an object, not an array")]
    [InlineData("null", "the text should be an object, not null")]
    [InlineData("\"\\ud800\"", "the text should be an object, not a string")]
    public void Reading_member_by_member_still_fails_on_text_that_is_no_object(string json, string message)
    {
        Assert.False(JsonRecordSerializer.TryFromJsonSkippingBadMembers<DefaultedRecord>(json, out var record, out var skipped, out var error));

        Assert.Null(record);
        // The list is empty rather than null on failure, so callers can loop over it without a
        // check.
        Assert.Empty(skipped);
        Assert.Contains(message, error);
    }

    [Fact]
    public void The_non_generic_overload_reads_the_given_type()
    {
        Assert.True(JsonRecordSerializer.TryFromJson("{\"min\":1,\"max\":2}", typeof(GearRecord), out var record, out _));
        Assert.Equal(2f, Assert.IsType<GearRecord>(record).max);

        // The variable still holds the record from the first read, so the null check below proves
        // that a failed read clears it.
        Assert.False(JsonRecordSerializer.TryFromJson("{\"min\":true}", typeof(GearRecord), out record, out var error));
        Assert.Null(record);
        Assert.Contains("'min'", error);
    }

    [Fact]
    public void Populate_overwrites_only_the_members_present()
    {
        var target = new DefaultedRecord();

        Assert.True(JsonRecordSerializer.TryPopulate("{\"count\":8,\"nested\":{\"max\":6},\"offset\":{\"Y\":2},\"items\":[4]}",
            target, out var error), error);

        Assert.Equal(8, target.count);
        Assert.Equal(0.5f, target.ratio);
        Assert.Equal("start", target.label);
        Assert.Equal(1f, target.nested.min);
        // Populating goes into the nested record: max takes the 6 from the text while min keeps
        // the 1 from the constructor. Reading with TryFromJson would have made min 0.
        Assert.Equal(6f, target.nested.max);
        Assert.Equal(new Vector3(0, 2, 0), target.offset);
        // A list is not merged item by item; the target ends with exactly the items in the text.
        Assert.Equal(new[] { 4 }, target.items);
    }

    [Fact]
    public void Populate_that_fails_anywhere_leaves_the_target_untouched()
    {
        var target = new DefaultedRecord();

        // The bad flag comes last, after a good count and a good nested value. Writing members
        // into the target as they are read would leave 8 and 6 behind instead of 5 and 2, so the
        // text has to be proved good first.
        Assert.False(JsonRecordSerializer.TryPopulate("{\"count\":8,\"nested\":{\"max\":6},\"flag\":\"yes\"}", target, out var error));

        Assert.Contains("'flag'", error);
        Assert.Equal(5, target.count);
        Assert.Equal(2f, target.nested.max);
    }

    /// <summary>
    /// Failing at writing time keeps data from being lost without notice. The message gives type
    /// and field, which is enough to find the declaration.
    /// </summary>
    [Fact]
    public void Fields_that_cannot_be_read_back_refuse_to_be_written()
    {
        var delegateError = Assert.Throws<NotSupportedException>(() => JsonRecordSerializer.ToJson(new DelegateRecord()));
        var dictionaryError = Assert.Throws<NotSupportedException>(() => JsonRecordSerializer.ToJson(new DictionaryRecord()));
        var shadeError = Assert.Throws<NotSupportedException>(() => JsonRecordSerializer.ToJson(new ShadeRecord()));

        Assert.Contains("DelegateRecord.onSave", delegateError.Message);
        Assert.Contains("DictionaryRecord.byName", dictionaryError.Message);
        Assert.Contains("ShadeRecord.shade", shadeError.Message);
    }

    [Fact]
    public void Colours_round_trip_channel_by_channel()
    {
        var json = JsonRecordSerializer.ToJson(new ColourRecord { tint = new Platform.Rendering.Color(0.1f, 0.5f, 1f, 0.25f) });

        // Channels are written by name as plain numbers, and a whole value such as 1 has no
        // decimal point.
        Assert.Equal("{\"tint\":{\"r\":0.1,\"g\":0.5,\"b\":1,\"a\":0.25}}", json);
        Assert.True(JsonRecordSerializer.TryFromJson(json, out ColourRecord back, out _));
        Assert.Equal(new Platform.Rendering.Color(0.1f, 0.5f, 1f, 0.25f), back.tint);
    }

    [Fact]
    public void A_record_that_refers_back_to_itself_is_refused_instead_of_overflowing_the_stack()
    {
        var loop = new SelfReferringRecord();
        // Following next would never end. A stack overflow cannot be caught in .NET and would take
        // the whole test run down, so the serializer must stop with an ordinary exception before
        // that.
        loop.next = loop;

        Assert.Throws<NotSupportedException>(() => JsonRecordSerializer.ToJson(loop));
    }
}
