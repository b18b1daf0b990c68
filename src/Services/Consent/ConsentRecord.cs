/*
 * Holds the answer ConsentSdk loads at construction and saves when a dialog is answered.
 */
namespace LastStanding.Services.Consent;

/// <summary>What consent.json keeps.</summary>
internal sealed class ConsentRecord
{
    public ConsentDecision Decision { get; set; }
}
