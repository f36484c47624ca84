/*
 * Maps the service's HTTP calls onto the store. Each route goes through MapRawCall, which reads
 * the body and turns an unreadable request or an unavailable store into an error reply; MapCall
 * adds the JSON writing, while the top list writes ready bytes itself. Handlers that check their
 * input do so before calling the store, and turn its null or false into a refusal. WriteAsync
 * derives the HTTP status from the reply's error code, so handlers choose only the code.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Ranking.Rules;
using Ranking.Store;
using Ranking.Wire;

namespace Ranking;

/// <summary>
/// The five calls of the service. A refused call gets an error reply and changes nothing: HTTP 400 for
/// a bad request, 429 past the new-account limit, 503 when the database cannot take the write.
/// </summary>
internal static class RankingEndpoints
{
    /// <summary>What the JSON writer sets, for replies written as ready bytes.</summary>
    private const string JsonContentType = "application/json; charset=utf-8";

    public static void Map(IEndpointRouteBuilder routes, RankingStore store, AccountLimiter accounts, TimeProvider clock)
    {
        // Evaluated per request, not once at mapping, so a service that runs past a month's end
        // moves on to the new month.
        int Month() => MonthPeriod.Of(clock.GetUtcNow());

        MapCall<LoginRequestModel>(routes, "/user/login/", async (request, context) =>
        {
            // An empty id skips the form check and goes on to the store; any other must be 32
            // lower-case hexadecimal digits.
            if (request.UserId.Length > 0 && !UserIdForm.IsWellFormed(request.UserId))
            {
                return Refusal(ErrorCode.BadRequest);
            }

            var address = context.Connection.RemoteIpAddress ?? IPAddress.None;
            // The limiter goes in as a callback, so a token is taken only if the store calls it.
            return await store.Login(request.UserId, () => accounts.TryTake(address)) is { } login
                ? new LoginResponseModel { UserId = login.UserId, Name = login.Name }
                : Refusal(ErrorCode.TooManyAccounts);
        });

        MapCall<RenameRequestModel>(routes, "/user/rename/", async (request, _) =>
        {
            if (PlayerName.Accept(request.Name) is not { } name)
            {
                return Refusal(ErrorCode.InvalidName);
            }

            return await store.Rename(request.UserId, name)
                ? new RenameResponseModel { UserId = request.UserId, Name = name }
                : Refusal(ErrorCode.UnknownUser);
        });

        MapCall<RegisterRecordRequestModel>(routes, "/ranking/register/", async (request, _) =>
        {
            if (!PlayedResult.TryRead(request.Records, out var game, out var time))
            {
                return Refusal(ErrorCode.BadRequest);
            }

            // TryRead checks that the times agree, not their range, and its Equals even lets
            // matching NaNs through. The range is settled here: 3600 passes, 3600.5 is refused.
            if (!PlayedResult.IsAcceptedTime(time))
            {
                return Refusal(ErrorCode.InvalidScore);
            }

            return await store.Register(request.UserId, game, time, Month()) is { } records
                ? new RegisterRecordResponseModel { UserId = request.UserId, Records = records }
                : Refusal(ErrorCode.UnknownUser);
        });

        MapCall<GetRecordRequestModel>(routes, "/ranking/get/", async (request, _) =>
            await store.GetRecords(request.UserId, Month()) is { } records
                ? new GetRecordResponseModel { UserId = request.UserId, Records = records }
                : Refusal(ErrorCode.UnknownUser));

        var topReply = new TopReply();
        MapRawCall<RankingRequestModel>(routes, "/ranking/top/", async (_, response) =>
        {
            // The store is awaited before the response is touched, so a failure here can still be
            // answered with 503.
            var json = topReply.JsonOf(await store.Top(Month()));
            response.StatusCode = StatusCodes.Status200OK;
            response.ContentType = JsonContentType;
            await response.Body.WriteAsync(json, response.HttpContext.RequestAborted);
        });
    }

    private static void MapCall<TRequest>(IEndpointRouteBuilder routes, string path, Func<TRequest, HttpContext, Task<BaseModel>> answer)
        where TRequest : BaseModel =>
        MapRawCall<TRequest>(routes, path, async (request, response) => await WriteAsync(response, await answer(request, response.HttpContext)));

    private static void MapRawCall<TRequest>(IEndpointRouteBuilder routes, string path, Func<TRequest, HttpResponse, Task> respond)
        where TRequest : BaseModel
    {
        routes.MapPost(path, async context =>
        {
            if (await WireBody.ReadAsync<TRequest>(context.Request) is not { } request)
            {
                await WriteAsync(context.Response, Refusal(ErrorCode.BadRequest));
                return;
            }

            try
            {
                // The reply is written inside this try, so a handler must finish its store work
                // first: once a response has started, its status can no longer change.
                await respond(request, context.Response);
            }
            catch (StoreUnavailableException)
            {
                // Nothing of the call was stored; the store has reported why.
                await WriteAsync(context.Response, Refusal(ErrorCode.Unavailable));
            }
        });
    }

    private static Task WriteAsync(HttpResponse response, BaseModel reply)
    {
        // Codes without an arm of their own, such as UnknownUser and InvalidName, become 400.
        response.StatusCode = (ErrorCode)reply.Error switch
        {
            ErrorCode.None => StatusCodes.Status200OK,
            ErrorCode.TooManyAccounts => StatusCodes.Status429TooManyRequests,
            ErrorCode.Unavailable => StatusCodes.Status503ServiceUnavailable,
            _ => StatusCodes.Status400BadRequest,
        };
        // The runtime type is passed because the declared BaseModel would make the serializer
        // leave out members of the derived reply, such as UserId.
        return response.WriteAsJsonAsync(reply, reply.GetType(), WireJson.Options, response.HttpContext.RequestAborted);
    }

    private static BaseModel Refusal(ErrorCode code) => new ErrorResponseModel { Error = (int)code };
}
