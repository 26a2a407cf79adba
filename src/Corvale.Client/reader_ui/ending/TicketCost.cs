namespace Corvale.Client;

/// <summary>On a button: it costs one ticket.</summary>
public class TicketCost : Amount
{
    public TicketCost() : base(EPropId.Ticket, 1, 34) => (Height, Padding, Color) = (68, (22, 0), Theme.Smoke);
}
