-- The activation and password-reset links that have been mailed. Only the hash of a link's token is kept.
CREATE TABLE account_links (
    token_hash TEXT    PRIMARY KEY,
    account_id INTEGER NOT NULL REFERENCES accounts (id),
    purpose    INTEGER NOT NULL,
    expires_at INTEGER NOT NULL
);
