/*
 * Checks how InSentence.Fill puts names and numbers into a sentence. A placeholder can lower a
 * name's first letter, format a number or choose between two word forms by a count, and the tests
 * try these alone and side by side.
 */
using System.Globalization;
using System.Numerics;
using Quorvane.Engine.Text;

namespace Quorvane.Engine.Tests.Text;

public sealed class InSentenceTests
{
    /// <summary>
    /// A new NumberFormatInfo starts with the invariant settings, so the grouping sign is all that
    /// differs here: 12000 is written 12.000.
    /// </summary>
    private static readonly NumberFormatInfo Spanish = new() { NumberGroupSeparator = "." };

    /// <summary>
    /// Lowering changes the first letter at most: "Fichas de juego" becomes "fichas de juego",
    /// while "VIP de la costa" keeps its capitals. An empty name leaves an empty place, and a
    /// placeholder without the mark keeps the name as given.
    /// </summary>
    [Theory]
    [InlineData("Montón de {0:lower}", "Fichas de juego", "Montón de fichas de juego")]
    [InlineData("Necesitas más: {0:lower}", "Gemas", "Necesitas más: gemas")]
    [InlineData("Abre el {0:lower}", "VIP de la costa", "Abre el VIP de la costa")]
    [InlineData("Abre el {0:lower}", "éxito", "Abre el éxito")]
    [InlineData("Abre el {0:lower}", "", "Abre el ")]
    [InlineData("Comprar {0}", "Torre Ronroneo", "Comprar Torre Ronroneo")]
    public void A_name_marked_lower_takes_a_small_first_letter_and_no_other_changes(
        string text,
        string name,
        string filled
    ) => Assert.Equal(filled, InSentence.Fill(Spanish, text, [name]));

    [Fact]
    public void Numbers_beside_a_lowered_name_keep_their_forms()
    {
        Assert.Equal(
            "Gasta 12.000 de monedas",
            InSentence.Fill(Spanish, "Gasta {1:N0} de {0:lower}", ["Monedas", 12000])
        );
        Assert.Equal("Gasta 12.000 de Monedas", InSentence.Fill(Spanish, "Gasta {1:N0} de {0}", ["Monedas", 12000]));
    }

    /// <summary>
    /// The first form is used when the count equals one, whether it comes as an int, a long, a
    /// BigInteger or the text "1". Zero, 1.5 and "1.200" take the second form.
    /// </summary>
    public static TheoryData<object, string> Counts =>
        new()
        {
            { 1, "Falta 1 piso" },
            { 3, "Faltan 3 pisos" },
            { 0, "Faltan 0 pisos" },
            { 1L, "Falta 1 piso" },
            { new BigInteger(1), "Falta 1 piso" },
            { 1.5, "Faltan 1,5 pisos" },
            { "1", "Falta 1 piso" },
            { "1.200", "Faltan 1.200 pisos" },
        };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_count_s_words_agree_with_it(object count, string filled) =>
        Assert.Equal(
            filled,
            InSentence.Fill(
                new NumberFormatInfo { NumberGroupSeparator = ".", NumberDecimalSeparator = "," },
                "{0:Falta|Faltan} {0} {0:piso|pisos}",
                [count]
            )
        );

    /// <summary>
    /// The same argument can fill a number and choose a word: 2 gives "2 cartas", while 1 gives "1
    /// llave" in the same sentence.
    /// </summary>
    [Fact]
    public void Forms_stand_beside_names_and_other_placeholders_untouched() =>
        Assert.Equal(
            "2 cartas de duquesa Seda, 1 llave",
            InSentence.Fill(Spanish, "{1} {1:carta|cartas} de {0:lower}, {2} {2:llave|llaves}", ["Duquesa Seda", 2, 1])
        );
}
