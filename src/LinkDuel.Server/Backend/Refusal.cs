/*
 * Carries an HTTP status and a reason to whoever handles the request; Invalid and NotFound only
 * create the exception for the caller to throw, while the Unless checks throw it themselves.
 */
using System.Net;

namespace LinkDuel.Server.Backend;

/// <summary>Turns a request down: its transaction is rolled back and the caller is told the reason.</summary>
internal sealed class Refusal(HttpStatusCode status, string reason) : Exception(reason)
{
    public HttpStatusCode Status => status;

    public static Refusal Invalid(string reason) => new(HttpStatusCode.BadRequest, reason);

    public static Refusal NotFound(string reason) => new(HttpStatusCode.NotFound, reason);

    /// <summary>
    /// Both limits are allowed, so a min of 0 lets an empty text pass.
    /// </summary>
    public static void UnlessLength(string text, string name, int min, int max)
    {
        if (text.Length < min || text.Length > max)
        {
            throw Invalid($"\"{name}\" must have {min} to {max} characters.");
        }
    }

    public static void UnlessBetween(int value, string name, int min, int max)
    {
        if (value < min || value > max)
        {
            throw Invalid($"\"{name}\" must be from {min} to {max}.");
        }
    }
}
