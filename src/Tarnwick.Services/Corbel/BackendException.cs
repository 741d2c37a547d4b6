using System.Net;
using Tarnwick.Services;

namespace Corbel;

/// <summary>The backend refused a request, or never got it.</summary>
sealed class BackendException(HttpResponse response) : ServiceException(response.Error ?? "The request failed.")
{
    public HttpStatusCode Status => response.Status;
    public bool IsNetworkFailure => Status == 0;
}
