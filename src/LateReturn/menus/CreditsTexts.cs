/// <summary>The words of the credits, in both languages, in one place.</summary>
public static class CreditsTexts
{
    /// <summary>
    /// The raw strings drop the indentation of their closing quotes, so a text line must not start
    /// left of them. Blank lines are kept and make the spacing between the credits: one between
    /// entries, two between sections. Both languages have the same lines in the same order, so an
    /// entry added to one needs its counterpart in the other.
    /// </summary>
    public static readonly EndingText Roll = new(
        """
        LATE RETURN


        The night clerk
        you

        The owner, on the monitor
        Mr. Okafor

        The customers
        the regulars of the late shift

        The one in the basement
        nobody knows


        Made from nothing, in code:
        the store, the people, the light,
        the music and every sound


        Thank you for working the night shift.

        Be kind. Rewind.
        """,
        """
        LATE RETURN


        El dependiente del turno de noche
        tú

        El dueño, en el monitor
        el Sr. Okafor

        Los clientes
        los habituales del turno de noche

        El del sótano
        nadie lo sabe


        Hecho desde cero, en código:
        la tienda, la gente, la luz,
        la música y cada sonido


        Gracias por cubrir el turno de noche.

        Sé amable. Rebobina.
        """);

    /// <summary>The button that goes back to the store at once.</summary>
    public static readonly EndingText Skip = new("Menu", "Menú");
}
