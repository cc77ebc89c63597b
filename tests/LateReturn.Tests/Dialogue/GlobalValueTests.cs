/*
 * Checks how GlobalValueManager calculates with, compares, converts and stores named values. The
 * constructor gives it one record of each type, "n", "f", "b" and "s", and loads them; tests then
 * set a record's Value directly or go through Set. Only Set also saves, which is why tests look in
 * engine.Preferences under keys made of type and name, such as "Int_n". Operands are text, so a
 * good part of the cases is about which texts count as numbers or booleans and what stays
 * unchanged when one does not.
 */
using System.Globalization;
using Platform;
using Varlo.GlobalValue;

namespace LateReturn.Tests.Dialogue;

public class GlobalValueTests
{
    private readonly Engine engine;
    private readonly GlobalValueManager values = new();

    public GlobalValueTests()
    {
        // Numbers are read and written in the current culture, so without this "0.5" would be
        // misread on a machine that uses a decimal comma.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        engine = new Engine();
        values.IntValues.Add(new GlobalValueInt { ValueName = "n", BaseValue = 0 });
        values.FloatValues.Add(new GlobalValueFloat { ValueName = "f", BaseValue = 0f });
        values.BoolValues.Add(new GlobalValueBool { ValueName = "b", BaseValue = false });
        values.StringValues.Add(new GlobalValueString { ValueName = "s", BaseValue = "base" });
        // Runs after the records are added, since it fills those present. With nothing stored "s"
        // then reads "base", and loading itself writes no keys.
        values.LoadFile();
    }

    /// <summary>
    /// Division drops the fraction toward zero (-7 / 2 is -3) and gives 0 for a divisor of 0.
    /// Overflow wraps: the maximum plus 1 becomes the minimum, and the minimum divided by -1 stays
    /// the minimum, where plain C# division would throw. Blanks around the operand and a leading
    /// plus are accepted.
    /// </summary>
    [Theory]
    [InlineData(7, GlobalValueOperations.Divide, "2", 3)]
    [InlineData(-7, GlobalValueOperations.Divide, "2", -3)]
    [InlineData(5, GlobalValueOperations.Divide, "0", 0)]
    [InlineData(int.MinValue, GlobalValueOperations.Divide, "-1", int.MinValue)]
    [InlineData(int.MaxValue, GlobalValueOperations.Add, "1", int.MinValue)]
    [InlineData(10, GlobalValueOperations.Subtract, "3", 7)]
    [InlineData(6, GlobalValueOperations.Multiply, " -2 ", -12)]
    [InlineData(6, GlobalValueOperations.Set, "+9", 9)]
    public void Integer_operations(int start, GlobalValueOperations op, string operand, int expected)
    {
        // A direct write that saves nothing, so the stored number checked at the end can only come
        // from Set.
        values.IntValues[0].Value = start;
        values.Set("n", op, operand);
        Assert.Equal(expected, values.IntValues[0].Value);
        Assert.Equal(expected, engine.Preferences.GetInt("Int_n"));
    }

    /// <summary>
    /// 12345678 fits a float exactly, being below 2^24, so the changed last digits come from the
    /// text form and not from float precision.
    /// </summary>
    [Theory]
    [InlineData(1.5f, GlobalValueOperations.Add, "1", 2.5f)]
    [InlineData(12345678f, GlobalValueOperations.Add, "0", 12345680f)] // through its 7-digit text form
    [InlineData(2f, GlobalValueOperations.Multiply, "1e1", 20f)]
    public void Float_operations(float start, GlobalValueOperations op, string operand, float expected)
    {
        values.FloatValues[0].Value = start;
        values.Set("f", op, operand);
        Assert.Equal(expected, values.FloatValues[0].Value);
    }

    /// <summary>
    /// The results are infinity for 1 / 0, not-a-number for 0 / 0, and values past the float limit
    /// of about 3.4e38 in the others; 3e38 times 10 is 3e39.
    /// </summary>
    [Theory]
    [InlineData(1f, GlobalValueOperations.Divide, "0")]
    [InlineData(0f, GlobalValueOperations.Divide, "0")]
    [InlineData(1f, GlobalValueOperations.Set, "1e39")]
    [InlineData(1f, GlobalValueOperations.Add, "-1e39")]
    [InlineData(3e38f, GlobalValueOperations.Multiply, "10")]
    public void A_float_operation_whose_result_is_not_finite_leaves_the_value_and_logs_one_error(float start, GlobalValueOperations op, string operand)
    {
        // Goes through Set so that the start value is stored as well and the stored copy can be
        // compared afterwards. "R" writes a text that reads back as the same float.
        values.Set("f", start.ToString("R", CultureInfo.InvariantCulture));
        values.Set("f", op, operand);
        Assert.Equal(start, values.FloatValues[0].Value);
        Assert.Equal(start, engine.Preferences.GetFloat("Float_f"));
        Assert.Single(engine.Log.Recent, l => l.Level == LogLevel.Error);
        engine.Run(1); // the store writes what it holds
    }

    /// <summary>
    /// One name in the float and the string list. The number too large for a float is logged and
    /// skipped, and the string still takes the text; a text that cannot be converted throws
    /// instead.
    /// </summary>
    [Fact]
    public void Setting_a_float_beyond_its_range_leaves_it_and_sets_the_rest()
    {
        values.StringValues[0].ValueName = "f";
        values.Set("f", "1e39");
        Assert.Equal(0f, values.FloatValues[0].Value);
        Assert.Equal("1e39", values.StringValues[0].Value);
        Assert.Single(engine.Log.Recent, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// .NET's own float parsing accepts words such as "NaN" and "Infinity", so the manager has to
    /// refuse them itself. All three entry points throw, unlike 1e39, which is a number and only
    /// gets logged.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("nan")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("∞")]
    public void Words_for_not_a_number_and_infinity_are_not_numbers(string operand)
    {
        Assert.Throws<GlobalValueConversionException>(() => values.Set("f", operand));
        Assert.Throws<GlobalValueConversionException>(() => values.Set("f", GlobalValueOperations.Set, operand));
        Assert.Throws<GlobalValueConversionException>(() => values.IfTrue("f", GlobalValueIFOperations.Equal, operand));
        Assert.Equal(0f, values.FloatValues[0].Value);
    }

    /// <summary>
    /// Only "t", "True" and "1" count as true, in exactly that spelling; the other texts give false
    /// without an exception. The operation is ignored, so Add and Divide act like Set.
    /// </summary>
    [Theory]
    [InlineData("t", true)]
    [InlineData("True", true)]
    [InlineData("1", true)]
    [InlineData("TRUE", false)]
    [InlineData("yes", false)]
    [InlineData("0", false)]
    public void Boolean_operations_look_only_at_the_operand(string operand, bool expected)
    {
        foreach (var op in Enum.GetValues<GlobalValueOperations>())
        {
            // Starting from the opposite value shows that each operation really wrote the result.
            values.BoolValues[0].Value = !expected;
            values.Set("b", op, operand);
            Assert.Equal(expected, values.BoolValues[0].Value);
        }
        Assert.Equal(expected ? 1 : 0, engine.Preferences.GetInt("Bool_b"));
    }

    /// <summary>
    /// The value stands on the left: with n at 5, "GreaterOrEqual 6" asks whether 5 &gt;= 6. A
    /// string answers false even when its text equals the operand, and so does an unknown name.
    /// </summary>
    [Theory]
    [InlineData("n", GlobalValueIFOperations.Greater, "3", true)]
    [InlineData("n", GlobalValueIFOperations.Lesser, "3", false)]
    [InlineData("n", GlobalValueIFOperations.Equal, "5", true)]
    [InlineData("n", GlobalValueIFOperations.LesserOrEqual, "5", true)]
    [InlineData("n", GlobalValueIFOperations.GreaterOrEqual, "6", false)]
    [InlineData("f", GlobalValueIFOperations.Lesser, "0.75", true)]
    [InlineData("b", GlobalValueIFOperations.Equal, "False", true)] // a true boolean answers true whatever is asked
    [InlineData("s", GlobalValueIFOperations.Equal, "base", false)]
    [InlineData("missing", GlobalValueIFOperations.Equal, "0", false)]
    public void IfTrue(string name, GlobalValueIFOperations op, string operand, bool expected)
    {
        values.IntValues[0].Value = 5;
        values.FloatValues[0].Value = 0.5f;
        values.BoolValues[0].Value = true;
        Assert.Equal(expected, values.IfTrue(name, op, operand));
    }

    [Fact]
    public void Comparisons_with_not_a_number_are_false()
    {
        values.FloatValues[0].Value = float.NaN;
        Assert.All(Enum.GetValues<GlobalValueIFOperations>(), op => Assert.False(values.IfTrue("f", op, "0")));
    }

    /// <summary>
    /// Booleans come out as "True" or "False" with a capital. An unknown name gives the text "Empty
    /// Value" instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("n", "0")]
    [InlineData("f", "0.5")]
    [InlineData("b", "False")]
    [InlineData("s", "base")]
    [InlineData("none", "Empty Value")]
    public void Get_gives_the_first_value_as_text(string name, string expected)
    {
        values.FloatValues[0].Value = 0.5f;
        Assert.Equal(expected, values.Get(name));
    }

    /// <summary>
    /// A plain cast would cut 3.5 down to 3; here the nearest even integer wins, so 2.5 gives 2 and
    /// 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(-2.5f, -2)]
    public void A_float_read_as_an_integer_rounds_halves_to_even(float stored, int expected)
    {
        values.FloatValues[0].Value = stored;
        Assert.Equal(expected, values.Get<int>(GlobalValueType.Float, "f"));
    }

    [Fact]
    public void Records_sharing_a_name_first_decides_IfTrue_and_Get_last_decides_the_typed_read()
    {
        values.IntValues[0].Value = 1;
        // Now two records are called "n", first 1 and then 9. IfTrue and Get stop at the first,
        // the typed read returns the last, and Set writes to both.
        values.IntValues.Add(new GlobalValueInt { ValueName = "n", Value = 9 });
        Assert.True(values.IfTrue("n", GlobalValueIFOperations.Equal, "1"));
        Assert.Equal("1", values.Get("n"));
        Assert.Equal(9, values.Get<int>(GlobalValueType.Int, "n"));
        values.Set("n", "4");
        Assert.All(values.IntValues, v => Assert.Equal(4, v.Value));
    }

    [Fact]
    public void The_first_save_writes_every_record_and_load_reads_them_back()
    {
        Assert.False(engine.Preferences.HasKey("Int_n"));
        // Setting "s" alone must store all four records, since a save covers every list.
        values.Set("s", "changed");
        foreach (var key in new[] { "Int_n", "Float_f", "Bool_b", "String_s" }) { Assert.True(engine.Preferences.HasKey(key), key); }
        // Changes the store behind the manager's back, so the values read after LoadFile can only
        // come from there.
        engine.Preferences.SetInt("Bool_b", 2);
        engine.Preferences.SetInt("Int_n", 42);
        values.LoadFile();
        Assert.False(values.BoolValues[0].Value); // only exactly 1 is true
        Assert.Equal(42, values.IntValues[0].Value);
        Assert.Equal("changed", values.StringValues[0].Value);
    }

    [Fact]
    public void A_failed_conversion_ends_Set_with_earlier_records_changed_and_nothing_saved()
    {
        values.BoolValues[0].ValueName = "n"; // one name in two lists: the text 5 fails on the boolean
        Assert.Throws<GlobalValueConversionException>(() => values.Set("n", "5"));
        // Integers are handled before booleans, so "n" already holds 5 when the boolean refuses
        // the text. Saving comes last and is not reached, which leaves memory and store different.
        Assert.Equal(5, values.IntValues[0].Value);
        Assert.False(engine.Preferences.HasKey("Int_n"));
        Assert.Throws<GlobalValueConversionException>(() => values.Set("n", GlobalValueOperations.Add, "x"));
        Assert.Throws<GlobalValueConversionException>(() => values.IfTrue("n", GlobalValueIFOperations.Equal, "1.5"));
    }

    /// <summary>
    /// Without an operation the text must be true or false, with case and outer blanks ignored. "1"
    /// throws here, while the form with an operation takes it as true.
    /// </summary>
    [Fact]
    public void Set_on_a_boolean_takes_true_or_false_in_any_case_only()
    {
        values.Set("b", " tRUe ");
        Assert.True(values.BoolValues[0].Value);
        Assert.Throws<GlobalValueConversionException>(() => values.Set("b", "1"));
    }

    [Theory]
    [InlineData("de-DE", "1,5", 1.5f, "1,5")]
    [InlineData("en-US", "1,234.5", 1234.5f, "1234.5")]
    public void Numbers_are_read_and_written_in_the_current_culture(string culture, string operand, float stored, string text)
    {
        // Overrides the culture the constructor set. In the second row the group comma is accepted
        // when reading but not written back.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        values.Set("f", GlobalValueOperations.Set, operand);
        Assert.Equal(stored, values.FloatValues[0].Value);
        Assert.Equal(text, values.Get("f"));
    }

    [Theory]
    [InlineData(GlobalValueType.Int, "3")]
    [InlineData(GlobalValueType.Bool, "True")]
    [InlineData(GlobalValueType.String, "base")]
    public void GlobalValueInUI_shows_prefix_value_and_suffix_with_a_blank_each_side(GlobalValueType type, string value)
    {
        // The component is not handed the manager, so it has to be registered under its resource
        // name before the scene opens.
        engine.Resources.Add(GlobalValueManager.ResourceName, values);
        values.Set("n", "3");
        values.Set("b", "True");
        GlobalValueInUI shown = null!;
        engine.Scenes.Open("ui", scene =>
        {
            var label = scene.CreateObject("label").AddComponent<TextLabel>();
            shown = label.Owner.AddComponent<GlobalValueInUI>();
            shown.Text = label;
            shown.valueType = type;
            shown.valueName = type switch { GlobalValueType.Int => "n", GlobalValueType.Bool => "b", _ => "s" };
        });
        // One frame lets the component fill the label before the text is read.
        engine.Run(1);
        // Prefix and suffix are not set, so only their blanks remain: 3 shows as " 3 ".
        Assert.Equal(" " + value + " ", shown.Text!.Text);
    }
}
