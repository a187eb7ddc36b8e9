using System.Net;
using System.Net.Http;
using System.Threading;
using System.Threading.Tasks;
using Skarrow.Platform.Logging;

namespace Skarrow.Harness;

/// <summary>
/// The network of a harness race: none. A request is answered at once as unavailable, with a warning
/// naming it, so a race that reaches for the network shows in its log instead of waiting on a reply
/// whose timing no seed decides.
/// </summary>
internal sealed class OfflineNetwork : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Log.Warning("race harness: no network for " + request.Method + " " + request.RequestUri);
        return Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable) { RequestMessage = request });
    }
}
