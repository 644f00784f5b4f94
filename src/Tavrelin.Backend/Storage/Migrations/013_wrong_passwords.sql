-- The wrong passwords given for each account from anywhere but its homes, each for an hour from when it was given (in Unix
-- milliseconds): the account's one count of them, which a restart does not forget.
CREATE TABLE wrong_passwords (
    email TEXT NOT NULL,
    at    INTEGER NOT NULL
);
CREATE INDEX wrong_passwords_by_email ON wrong_passwords (email, at);
CREATE INDEX wrong_passwords_by_time ON wrong_passwords (at);
