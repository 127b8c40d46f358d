namespace Palomir.Scripts.Model.Wagering;

/// <summary>Where a race stands. The order matters: betting is closed from <see cref="Off"/> on.</summary>
public enum ERaceStatus { None = 0, AvailableLater = 1, Open = 5, Off = 10, Official = 20, Payout = 25, Cancelled = 100 }

/// <summary>Where a track's card of the day stands.</summary>
public enum ERaceCardStatus { None, AvailableLater, Cancelled, Open, Official }

/// <summary>Standardbred (harness) or thoroughbred.</summary>
public enum ERaceBreed { SB, TB }
