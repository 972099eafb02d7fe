using System.Collections;
using System.Globalization;
using Quorvane.Data;

namespace Purrloft.Tests.Player.Saving;

/// <summary>Save records to test with. They are filled by reflection, so a field added to the schema is not missed.</summary>
public static class Records
{
    public const int Stage = 901;
    public const int Company = 9001;
    public const int Tower = 91;

    /// <summary>The first of two of each: revenue buildings, houses, cars, factory buildings, products and slots.</summary>
    public const int Revenue = 9101;
    public const int House = 9201;
    public const int Car = 9301;
    public const int Workplace = 9401;
    public const int Product = 9501;
    public const int OrderSlot = 9601;

    /// <summary>A revenue building pays by its level up to this one.</summary>
    public const int RevenueLevels = 3;

    /// <summary>Each office holds this many desks. The game's desks have levels up to at least <see cref="TopLevel"/>.</summary>
    public const int Desks = 400;
    public const int TopLevel = 5;

    private const int Elements = 2;

    /// <summary>A playable record with a value of its own in every field.</summary>
    /// <param name="flags">Draws the flags. Without it, each is the opposite of its default.</param>
    /// <param name="first">The number after which the values count up.</param>
    public static UserDataT Full(Random? flags = null, int first = 2000)
    {
        var record = new UserDataT();
        var counter = first;
        Fill(record);

        record.Optiondata.Language = "ja";
        record.Tutorial = "1;2;3";
        record.Buyinappids = "first;;third";
        record.Chardata.Name = "나비 🐾";
        record.Activeregion = 2;
        record.Parkinglots = [Tower];
        record.Stageidx = Stage;
        Renumber(record.Offices, record.Companies);
        foreach (var (place, region) in record.Regionstagedata.Index())
        {
            (region.Region, region.Stageidx) = (place + 2, Stage);
            record.Bankdata.Moneybanklevels[place].Idx = region.Region;
            Renumber(region.Offices, region.Companies);
        }
        Renumber(record);
        // The seasons are rebuilt from their tables, which no random season matches: their own tests prove their trip.
        record.Seasonaldata = null;
        return record;

        object Fill(object table)
        {
            foreach (var field in table.GetType().GetProperties())
                field.SetValue(table, Next(field.PropertyType, field.GetValue(table)));
            return table;
        }

        object Next(Type type, object? fallback) =>
            Type.GetTypeCode(type) switch
            {
                TypeCode.Boolean => flags == null ? fallback is not true : flags.Next(2) == 0,
                TypeCode.Int32 => ++counter,
                TypeCode.Single => (float)++counter,
                TypeCode.Int64 => (long)++counter,
                TypeCode.String => $"{++counter}000000000000000000001",
                _ => type.IsGenericType ? Vector(type) : Fill(Activator.CreateInstance(type)!),
            };

        IList Vector(Type type)
        {
            var vector = (IList)Activator.CreateInstance(type)!;
            for (var i = 0; i < Elements; i++)
                vector.Add(Next(type.GenericTypeArguments[0], null));
            return vector;
        }
    }

    /// <summary>As large as a save gets after months of play: well over 64 KB.</summary>
    public static UserDataT LateGame()
    {
        var record = Full();
        record.Recordvalue.AddRange(
            Enumerable.Range(0, 1200).Select(i => new RecordValueT { Idx = $"NewRoom_{i}", Value = i })
        );
        foreach (var office in record.Regionstagedata.SelectMany(region => region.Offices).Concat(record.Offices))
            office.Items.AddRange(
                Enumerable
                    .Range(Elements + 1, Desks - Elements)
                    .Select(i => new OfficeItemDataT
                    {
                        Idx = i,
                        Type = Config.DESK_IDX,
                        Level = TopLevel,
                    })
            );
        return record;
    }

    /// <summary>One line a value, as "Offices[0].Items[1].Level = 3".</summary>
    public static IEnumerable<string> Lines(object? value, string path = "") =>
        value switch
        {
            null => [],
            IConvertible scalar => [$"{path[1..]} = {scalar.ToString(CultureInfo.InvariantCulture)}"],
            IList vector => vector.Cast<object>().SelectMany((element, i) => Lines(element, $"{path}[{i}]")),
            _ => value
                .GetType()
                .GetProperties()
                .SelectMany(field => Lines(field.GetValue(value), $"{path}.{field.Name}")),
        };

    /// <summary>Points the world's and the factory's records at rows that the tests give the tables.</summary>
    private static void Renumber(UserDataT record)
    {
        var factory = record.Factorydata;
        for (var i = 0; i < Elements; i++)
        {
            (record.Buildingdatas[i].Idx, record.Buildingdatas[i].Lv) = (Revenue + i, RevenueLevels - i);
            record.Cardatas[i].Idx = Car + i;
            (record.Feedpostdatas[i].Type, record.Feedpostdatas[i].Idx) = i == 0 ? (1, House) : (2, Car + 1);
            (factory.Buildings[i].Idx, factory.Buildings[i].Makeproduct) = (Workplace + i, Product + i);
            factory.Items[i].Idx = Product + i;
            (factory.Orderslots[i].Slot, factory.Orderslots[i].Orderproduct) = (OrderSlot + i, Product + i);
        }
    }

    private static void Renumber(List<OfficeDataT> offices, List<CompanyDataT> companies)
    {
        for (var i = 0; i < Elements; i++)
        {
            (offices[i].Office, companies[i].Idx) = (i + 1, Company + i);
            foreach (var (place, item) in offices[i].Items.Index())
                (item.Type, item.Idx, item.Level) = (Config.DESK_IDX, place + 1, TopLevel - place);
            foreach (var (place, employee) in offices[i].Employees.Index())
                employee.Seat = place + 1;
        }
    }
}
