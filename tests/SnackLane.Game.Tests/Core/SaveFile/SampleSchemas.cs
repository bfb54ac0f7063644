/*
 * Describes the sample records to the save format by listing, per member, a name, a kind, a getter
 * and a setter. One builder produces the current shape and two variants of it, so a test can
 * encode with one schema and decode with another to imitate files from other builds. The schemas
 * are built once, during static initialisation, and shared by the tests.
 */
using SnackLane.Core;

namespace SnackLane.Game.Tests.Core.SaveFile;

/// <summary>Schemas of the sample records, and older and newer shapes of them as other builds would write.</summary>
public static class SampleSchemas
{
    /// <summary>
    /// Must stay above the record schemas: static initialisers run in textual order, and
    /// RecordSchemaWith reads Child, which would still be null if it were declared below them.
    /// </summary>
    public static RecordSchema<SampleChild> Child { get; } = ChildSchema();

    public static RecordSchema<SampleRecord> Record { get; } = RecordSchemaWith(extras: false, dropped: false);

    /// <summary>A newer build's shape: extra members of every kind, placed between the known ones.</summary>
    public static RecordSchema<SampleRecord> WithExtras { get; } = RecordSchemaWith(extras: true, dropped: false);

    /// <summary>An older build's shape: without Amount and Children.</summary>
    public static RecordSchema<SampleRecord> WithoutSome { get; } = RecordSchemaWith(extras: false, dropped: true);

    /// <summary>A build where Count was a string: same name, other kind.</summary>
    public static RecordSchema<SampleRecord> CountAsText { get; } = new RecordSchema<SampleRecord>("SampleRecord", () => new SampleRecord())
        .String("Count", r => "twelve", (r, v) => { })
        .String("Label", r => r.Label, (r, v) => r.Label = v);

    public static byte[] Encode(SampleRecord record) => SaveFormat.Encode(Record, record);

    public static SampleRecord Decode(byte[] bytes) => SaveFormat.Decode(Record, bytes);

    static RecordSchema<SampleChild> ChildSchema()
    {
        var schema = new RecordSchema<SampleChild>("SampleChild", () => new SampleChild())
            .Int("Id", c => c.Id, (c, v) => c.Id = v)
            .String("Name", c => c.Name, (c, v) => c.Name = v);
        // The schema refers to itself so that Inner can nest to any depth. The local variable is
        // needed because the Child property is not yet assigned while this method runs.
        return schema.Record("Inner", schema, c => c.Inner, (c, v) => c.Inner = v);
    }

    static RecordSchema<SampleRecord> RecordSchemaWith(bool extras, bool dropped)
    {
        var s = new RecordSchema<SampleRecord>("SampleRecord", () => new SampleRecord())
            .Bool("Flag", r => r.Flag, (r, v) => r.Flag = v);
        if (extras)
        {
            // The getters supply fixed values and the setters drop what they get, so extras exist
            // only in the file. The null list element and the nested Inner make a reader step over
            // absent and nested records too.
            s.Decimal("ExtraDecimal", r => 1.5m, (r, v) => { })
                .Record("ExtraChild", Child, r => new SampleChild { Id = 9, Inner = new SampleChild() }, (r, v) => { })
                .List("ExtraList", Child, r => [new SampleChild { Name = "x" }, null!], (r, v) => { })
                .String("ExtraText", r => "newer", (r, v) => { })
                .DateTime("ExtraWhen", r => DateTime.UnixEpoch, (r, v) => { });
        }
        s.Int("Count", r => r.Count, (r, v) => r.Count = v)
            .Long("Big", r => r.Big, (r, v) => r.Big = v)
            .Float("Ratio", r => r.Ratio, (r, v) => r.Ratio = v);
        // The result is dropped because each call adds to the same schema object. The order of
        // calls is the order of members in the file, so Children stays last in the plain shape.
        if (!dropped) s.Double("Amount", r => r.Amount, (r, v) => r.Amount = v);
        s.Decimal("Money", r => r.Money, (r, v) => r.Money = v)
            .DateTime("When", r => r.When, (r, v) => r.When = v)
            .String("Label", r => r.Label, (r, v) => r.Label = v)
            .Record("Child", Child, r => r.Child, (r, v) => r.Child = v);
        if (extras) s.Long("ExtraLong", r => -1, (r, v) => { }).Bool("ExtraFlag", r => true, (r, v) => { });
        if (!dropped) s.List("Children", Child, r => r.Children, (r, v) => r.Children = v);
        if (extras) s.Float("ExtraFloat", r => 2f, (r, v) => { }).Double("ExtraDouble", r => 3, (r, v) => { });
        return s;
    }
}
